namespace Thornmere.Host.Widgets;

/// <summary>A progress bar that can jump to a value, glide to it, or run down with a clock beside it.</summary>
public sealed class UIProgress : Component
{
    private const float CatchUpShare = 0.1f;

    /// <summary>Optional; shows the time that a countdown has left.</summary>
    public Text? text;

    /// <summary>The image that is filled.</summary>
    public Image _Fill = null!;

    private ProgressType type;
    private float tempValue = -1;
    private float count;
    private float timeCount = 1;
    private float callTime = -1;
    private LuaFunction? call;
    private Countdown _beat;

    /// <summary>The share that is filled. Setting it ends a glide or a countdown.</summary>
    public float fillAmount
    {
        get
        {
            if (float.IsNaN(_Fill.Fill))
                SetValue(0);

            return _Fill.Fill;
        }
        set
        {
            type = ProgressType.Normal;
            SetValue(value);
        }
    }

    /// <summary>Glides to a share.</summary>
    public void LerpValue(float value)
    {
        type = ProgressType.Lerp;

        // A glide from a fill that is not a number would never leave it.
        if (float.IsNaN(_Fill.Fill))
            _Fill.Fill = 0;

        SetValue(value);
    }

    /// <summary>Counts down the last <paramref name="leftTime"/> of <paramref name="timeCount"/> seconds.</summary>
    /// <param name="call">Gets the seconds left whenever they are a multiple of a positive callTime.</param>
    public void TimeValue(float leftTime, float timeCount, float callTime = -1, LuaFunction? call = null)
    {
        (type, count, _beat) = (ProgressType.Time, timeCount - leftTime, default);
        (this.timeCount, this.callTime, this.call) = (timeCount, callTime, call);
        ShowTime();
    }

    protected override void OnEnable()
    {
        if (tempValue >= 0)
            _Fill.Fill = tempValue;
    }

    protected override void OnUpdate()
    {
        if (type == ProgressType.Lerp)
            _Fill.Fill = float.Lerp(_Fill.Fill, tempValue, CatchUpShare);
        else if (type == ProgressType.Time && _beat.SecondPassed() && count < timeCount)
            CountSecond();
    }

    private void SetValue(float value)
    {
        tempValue = value;
        if (type != ProgressType.Lerp)
            _Fill.Fill = value;
    }

    private void CountSecond()
    {
        count++;
        var left = timeCount - count;
        if (callTime > 0 && left % callTime == 0)
            call.IfCallable()?.Invoke(left);

        if (type == ProgressType.Time)
            ShowTime();
    }

    private void ShowTime()
    {
        count = Math.Min(count, timeCount);
        SetValue(count / timeCount);
        text?.Value = Countdown.Format((long)(timeCount - count));
    }
}

/// <summary>What moves a <see cref="UIProgress"/>.</summary>
public enum ProgressType
{
    Normal = 0,
    Time = 1,
    Lerp = 2,
}
