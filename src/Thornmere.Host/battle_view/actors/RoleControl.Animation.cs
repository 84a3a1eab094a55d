namespace Thornmere.Host.BattleView;

public abstract partial class RoleControl
{
    private const float FlashSeconds = 0.1f;

    private string cacheAnimName = "";
    private bool cacheAnimLoop;
    private bool pauseAnim;
    private Action? _afterMotion;

    /// <summary>The motion that was last given to the skeleton.</summary>
    protected string animName { get; private set; } = "";

    /// <summary>Whether something is waiting for the current motion to end.</summary>
    private protected bool AwaitsMotion => _afterMotion is not null;

    /// <summary>Plays a motion from the end of the frame, or from when the actor is next shown.</summary>
    public virtual void Play(string animName, bool loop) => Play(animName, loop, then: null);

    /// <summary>Drops the motion and stands the figure as it was drawn.</summary>
    public void Stop()
    {
        sk?.Stop();
        sk?.ResetPose();
    }

    /// <summary>Holds the motion where it is, or lets it go on.</summary>
    public void Pause(bool state)
    {
        pauseAnim = state;
        if (state)
            sk?.Speed = 0;
        else
            OnQuicknessChanged();
    }

    /// <summary>Lays a colour over the figure.</summary>
    public void SkFlicker(Color color) => skRenderer?.Flash = color;

    /// <summary>Flashes the figure white.</summary>
    public void OnHurt()
    {
        SkFlicker(Color.White);
        timer.DelayCall(FlashSeconds, () => SkFlicker(Color.Transparent));
    }

    /// <summary>Brings the motion's speed in line with the fighter's.</summary>
    public void OnQuicknessChanged()
    {
        if (!pauseAnim && player is not null)
            sk?.Speed = speed * player.Quicken;
    }

    /// <summary>Lets a held motion go on.</summary>
    public void OnResetAnim() => Pause(false);

    public override void SetPlaySpeed(object? obj)
    {
        base.SetPlaySpeed(obj);
        OnQuicknessChanged();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (cacheAnimName != "")
            StartRoutine(DelayPlay(cacheAnimName, cacheAnimLoop));
    }

    /// <param name="then">Called when the motion ends or is missing, but not when another replaces it.</param>
    private protected void Play(string animName, bool loop, Action? then)
    {
        // Otherwise the motion before could end in this very frame and be taken for the new one.
        if (then is not null)
            sk?.Stop();

        (cacheAnimName, cacheAnimLoop, _afterMotion) = (animName, loop, then);
        if (IsRunning)
            StartRoutine(DelayPlay(animName, loop));
    }

    private protected void OnIdle() => Play(ModelNames.Idle, loop: true);

    private protected void OnMove() => Play(ModelNames.Move, loop: true);

    private protected void OnFalldown() => Play(ModelNames.Falldown, loop: false);

    private protected float LengthOf(string motion) => sk?.Figure?.Plan.FindMotion(motion)?.Length ?? 0;

    private IEnumerator<Wait> DelayPlay(string name, bool loop)
    {
        yield return Wait.EndOfFrame;
        var isLatest = name == cacheAnimName;
        if (isLatest)
            cacheAnimName = "";

        animName = name;
        if (!TryPlay(name, loop) && isLatest)
            OnMotionEnded();
    }

    private bool TryPlay(string name, bool loop)
    {
        try
        {
            sk?.Play(name, loop);
            return sk is not null;
        }
        catch (ArgumentException failure)
        {
            Log.Info($"{failure.Message}|{name}|{player?.Cid}");
            return false;
        }
    }

    private void ListenToSkeleton()
    {
        if (sk is not { } skeleton)
            return;

        skeleton.Cued += SkAnimEvent;
        skeleton.Completed += OnMotionEnded;
        _stopListening += () =>
        {
            skeleton.Cued -= SkAnimEvent;
            skeleton.Completed -= OnMotionEnded;
        };
    }

    private void OnMotionEnded(Motion? motion = null)
    {
        (var waiting, _afterMotion) = (_afterMotion, null);
        waiting?.Invoke();
    }

    private void SkAnimEvent(Cue cue)
    {
        if (!GameSceneManager.Instance.IsHome)
            LuaHelper.GetSoundManager()?.PlaySoundEffect(cue.Text);
    }
}
