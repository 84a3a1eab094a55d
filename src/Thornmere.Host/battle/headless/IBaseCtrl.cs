namespace Thornmere.Host.Battle;

/// <summary>A part of a headless battle.</summary>
public abstract class IBaseCtrl
{
    /// <summary>The battle that owns it; none in the mode of a shown battle.</summary>
    public GameCtrl? Ctrl { get; init; }
}
