namespace Thornmere.Host.BattleView;

/// <summary>How a number or a glyph appears and leaves. Times are in seconds, lengths in canvas units.</summary>
[Stored]
public abstract class PopUpStyle
{
    /// <summary>How long the pop-up stays up.</summary>
    public float duration = 2;

    /// <summary>How far above its point it appears.</summary>
    public float posOffset;

    public float flyDistance = 60;

    /// <summary>The share of the remaining way that it would fly in a second.</summary>
    public float flySpeed = 5;

    /// <summary>The length of each step of the spring, and the scale that the step ends at.</summary>
    public float[] springTimes = [0.3f, 0.1f, 0.1f, 0.1f], springScales = [1.2f, 0.7f, 1, 0.7f];

    internal abstract Enum Kind { get; }
}

/// <summary>The style of one kind of floating number.</summary>
[Stored]
public sealed class BattleUIHurtParam : PopUpStyle
{
    public HurtType hurtType = HurtType.Normal;

    internal override Enum Kind => hurtType;
}

/// <summary>The style of one kind of state glyph.</summary>
[Stored]
public sealed class BattleUIStateParam : PopUpStyle
{
    public StateType type = StateType.Kill;

    /// <summary>The pause between the spring and the flight.</summary>
    public float flyInterval = 1;

    internal override Enum Kind => type;
}
