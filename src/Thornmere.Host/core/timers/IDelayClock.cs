namespace Thornmere.Host.Core;

/// <summary>A clock that wants to know of each delay, so that it can step exactly onto its end.</summary>
public interface IDelayClock
{
    void AddDelay(float time);
}
