namespace Thornmere.Engine;

/// <summary>
/// Tweens, pauses and calls on one timeline, played, looped and stopped as one. Members keep their own options,
/// which may be set until the sequence begins. Calls are made when the timeline passes them forwards.
/// </summary>
public sealed class TweenSequence() : Tween(null, 0)
{
    private readonly List<Member> _members = [];
    private float _shown;
    private bool _isWinding;

    /// <summary>Whether the members are being set for another lap, which calls none of their callbacks.</summary>
    internal bool IsWinding => _isWinding || Owner is { IsWinding: true };

    private protected override Ease DefaultEase => Ease.Linear;

    /// <summary>Adds a tween after everything added so far.</summary>
    public TweenSequence Then(Tween tween) => Add(tween, joins: false);

    /// <summary>Adds a tween that starts together with the step added last.</summary>
    public TweenSequence With(Tween tween) => Add(tween, joins: true);

    /// <summary>Adds a pause.</summary>
    public TweenSequence ThenWait(float seconds) => Then(new IdleTween(seconds));

    /// <summary>Adds a call.</summary>
    public TweenSequence ThenCall(Action? call) => Then(new IdleTween(0).WhenFinished(call));

    internal override void Discard(bool quietly)
    {
        if (!IsAlive)
            return;

        base.Discard(quietly);
        foreach (var member in _members)
            member.Tween.Discard(quietly || member.Tween.HasLostTarget);
    }

    private protected override float Prepare()
    {
        LapSeconds = 0;
        for (var i = 0; i < _members.Count; i++)
            Place(i);
        return (float)LapSeconds;
    }

    private protected override void Show(float share)
    {
        var forwards = share >= _shown;
        _shown = share;
        if (forwards)
            PlayUpTo(share * LapSeconds);
        else
            PlayBackTo(share * LapSeconds);
    }

    private protected override void Rebase()
    {
        _shown = 0;
        foreach (var member in _members)
            member.Tween.CarryOn();
    }

    private protected override void LeaveLap(float share, bool forwards)
    {
        Show(share);
        if (Loop == LoopKind.Incremental && forwards)
        {
            Rebase();
        }
        else if (Loop != LoopKind.BackAndForth)
        {
            _isWinding = true;
            Show(forwards ? 0 : 1);
            _isWinding = false;
        }
    }

    private TweenSequence Add(Tween tween, bool joins)
    {
        if (!IsAlive || !tween.IsAlive)
            return this;
        if (tween.Owner is not null || IsWithin(tween))
            throw new ArgumentException("A tween can be part of one sequence, once. Make a new tween for each step.");

        tween.Owner = this;
        _members.Add(new Member(tween, joins));
        Place(_members.Count - 1);
        return this;
    }

    private bool IsWithin(Tween tween) => tween == this || Owner?.IsWithin(tween) == true;

    private void Place(int index)
    {
        var member = _members[index];
        if (!member.Tween.HasLostTarget)
            member.Tween.Measure();
        member.StepStart = member.Joins && index > 0 ? _members[index - 1].StepStart : LapSeconds;
        LapSeconds = Math.Max(LapSeconds, member.Start + member.Tween.Seconds);
    }

    private void PlayUpTo(double time)
    {
        for (var i = 0; i < _members.Count && IsAlive; i++)
        {
            var member = _members[i];
            if (!member.Tween.IsFinished && time >= member.Start - Slack)
                Move(member.Tween, Math.Max(time - member.Start, 0));
        }
    }

    // Last first, so that of several tweens on one value the earliest start is what remains.
    private void PlayBackTo(double time)
    {
        for (var i = _members.Count - 1; i >= 0 && IsAlive; i--)
        {
            var member = _members[i];
            if (member.Tween.IsPastStart && time <= member.Start + member.Tween.Seconds + Slack)
                Move(member.Tween, time > member.Start ? time - member.Start : double.NegativeInfinity);
        }
    }

    // A member whose target is gone is passed over, as long as something is left to animate.
    private void Move(Tween tween, double time)
    {
        if (tween.HasLostTarget && !_members.Exists(member => member.Tween.Target is { IsAlive: true }))
            Discard(quietly: true);
        else
            tween.MoveTo(time);
    }

    private sealed record Member(Tween Tween, bool Joins)
    {
        public double StepStart { get; set; }

        public double Start => StepStart + Tween.Delay;
    }

    private sealed class IdleTween(float seconds) : Tween(null, seconds)
    {
        private protected override float Prepare() => 0;

        private protected override void Show(float share)
        {
        }
    }
}
