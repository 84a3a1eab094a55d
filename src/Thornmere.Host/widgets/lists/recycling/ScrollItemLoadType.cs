namespace Thornmere.Host.Widgets;

/// <summary>How much of a recycling list is filled in one frame.</summary>
public enum ScrollItemLoadType
{
    Single = 0,
    Line = 1,
    All = 2,
}
