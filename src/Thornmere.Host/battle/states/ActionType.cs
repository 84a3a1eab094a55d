namespace Thornmere.Host.Battle;

/// <summary>The names of the things that a fighter can be doing.</summary>
public enum ActionType
{
    None = 0,
    Idle = 1,
    Move = 2,
    Atk = 3,

    /// <summary>Dead.</summary>
    Fail = 4,

    /// <summary>Walking in.</summary>
    Shift = 5,
    Falldown = 6,
    Follow = 7,
    Transform = 8,
    Buff = 9,
}
