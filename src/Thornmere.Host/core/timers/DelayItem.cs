namespace Thornmere.Host.Core;

/// <summary>One delayed call; times are in seconds.</summary>
public sealed class DelayItem
{
    public int id;
    public bool enable = true;
    public float dTime;
    public float runTime;
    public CallBack? hander;

    public bool IsFinished => dTime <= runTime;
}
