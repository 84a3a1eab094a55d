using System.Globalization;

namespace Thornmere.Host.BattleView;

/// <summary>A short text in a picture font that springs in over a point, flies off and returns to the pool.</summary>
public abstract class PopUpWindow<TStyle> : BattleWindow, IFloating where TStyle : PopUpStyle, new()
{
    private const int DefaultStyleCount = 7;

    public TStyle[] hurtParams = [.. Enumerable.Range(0, DefaultStyleCount).Select(_ => new TStyle())];

    /// <summary>One widget for each font.</summary>
    public SpriteNumber[] list = [];

    private Dictionary<int, TStyle>? paramMap;
    private Vector3? dest;
    private Spring _spring;
    private int _lifeTimer;
    private CallBack? _recover;
    private float _endsAt;

    /// <summary>Whether the window is out of the pool.</summary>
    public bool IsShow { get; private set; }

    /// <summary>Counts the shows, so that a user can tell its own from a later one of the pooled window.</summary>
    internal int ShowCount { get; private set; }

    /// <summary>The one it rises from, when somebody said.</summary>
    internal object? Owner { get; set; }

    int IFloating.ShowCount => ShowCount;

    float IFloating.SecondsLeft => IsShow ? MathF.Max(_endsAt - Frame.Time, 0) : 0;

    protected SpriteNumber text { get; private set; } = null!;

    protected TStyle currParams { get; private set; } = null!;

    /// <summary>Takes the text down and goes back to the pool; nothing when it has done so already.</summary>
    public void Recover()
    {
        if (!IsShow)
            return;

        Halt();
        text?.Object.Active = false;
        ReturnToPool();
    }

    /// <summary>Starts the show. A kind without a style sends the window straight back.</summary>
    protected void Pop(int kind, Vector3 world, int font, string value)
    {
        Halt();
        IsShow = true;
        ShowCount++;
        paramMap ??= Init();
        if (!paramMap.TryGetValue(kind, out var style))
        {
            Recover();
            return;
        }

        (currParams, _spring, text) = (style, new Spring(style), list[font]);
        StandOver(world);
        rectTrans.AnchoredPosition += new Vector2(0, style.posOffset);
        text.Value = value;
        text.DOColor(Color.White, 0);
        text.Object.Active = Object.Active = true;
        ShowSpring();

        // On the shared timer, so that it also ends while the battle's windows are hidden.
        _lifeTimer = TimerManager.Instance.DelayCall(style.duration, _recover ??= Recover);
        _endsAt = Frame.Time + style.duration;
    }

    Rect IFloating.BoxIn(float seconds)
    {
        var scale = seconds < _spring.SecondsLeft ? _spring.LargestScaleLeft : _spring.LastScale;
        var size = TextSize() * scale;
        return new Rect(PositionIn(seconds) - size / 2, size);
    }

    void IFloating.Shift(Vector2 way)
    {
        Node.LocalPosition += new Vector3(way, 0);
        if (dest is { } goal)
            dest = goal + new Vector3(way, 0);
    }

    /// <summary>The way it flies once it has sprung and waited.</summary>
    protected abstract Vector2 FlyWay { get; }

    /// <summary>How long it stands still after the spring before it flies; for ever when it never does.</summary>
    protected virtual float WaitAfterSpring => 0;

    protected abstract void OnSprung();

    protected void FlyBy(Vector3 way) => dest = Node.LocalPosition + way;

    /// <summary>Drops whatever was still to come.</summary>
    protected virtual void Halt()
    {
        Cancel(ref _lifeTimer);
        (IsShow, dest) = (false, null);
    }

    protected static void Cancel(ref int timer)
    {
        if (timer != 0)
            TimerManager.Existing?.Remove(timer);
        timer = 0;
    }

    protected override void UpdateImpl()
    {
        if (dest is { } goal)
        {
            var share = MathF.Min(Frame.Delta * currParams.flySpeed, 1);
            Node.LocalPosition = Vector3.Lerp(Node.LocalPosition, goal, share);
        }
        else if (IsShow && !_spring.IsOver)
        {
            _spring.Advance(Frame.Delta);
            ShowSpring();
        }
    }

    protected override void OnDestroyImpl() => Halt();

    // The flight steps frame by frame; the frames to come are taken to be as long as this one.
    private Vector2 PositionIn(float seconds)
    {
        var now = Node.LocalPosition.XY();
        Vector2 goal;
        if (dest is { } set)
        {
            goal = set.XY();
        }
        else
        {
            var wait = _spring.SecondsLeft + WaitAfterSpring;
            if (seconds <= wait)
                return now;
            (goal, seconds) = (now + FlyWay, seconds - wait);
        }

        var frame = Frame.Delta > 0 ? Frame.Delta : 1f / 60;
        var kept = MathF.Pow(1 - MathF.Min(frame * currParams.flySpeed, 1), seconds / frame);
        return goal + (now - goal) * kept;
    }

    private Vector2 TextSize()
    {
        var (width, height) = (0f, 0f);
        foreach (var child in text.Node.Children)
        {
            if (!child.Object.Active || child is not RectNode glyph)
                continue;
            width += glyph.Rect.Width;
            height = MathF.Max(height, glyph.Rect.Height);
        }
        return new Vector2(width, height);
    }

    private void ShowSpring()
    {
        Node.LocalScale = new Vector3(_spring.Scale);
        if (_spring.IsOver)
            OnSprung();
    }

    private Dictionary<int, TStyle> Init()
    {
        foreach (var widget in list)
            widget.Object.Active = false;

        Dictionary<int, TStyle> styles = [];
        foreach (var style in hurtParams)
        {
            var kind = Convert.ToInt32(style.Kind, CultureInfo.InvariantCulture);
            if (!styles.TryAdd(kind, style))
                Log.Error($"ContainsKey:{(kind == 0 ? "0" : style.Kind.ToString())}");
        }
        return styles;
    }
}
