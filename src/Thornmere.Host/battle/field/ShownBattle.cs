using System.Diagnostics.CodeAnalysis;

namespace Thornmere.Host.Battle;

/// <summary>The battle on screen, as fighters see it. Its managers put themselves here while they exist.</summary>
public static class ShownBattle
{
    private static readonly NoBattle None = new();

    static ShownBattle() => ProcessState.OnReset(() => (Rules, Field) = (null, null));

    /// <summary>Setting null goes back to the rules outside any battle.</summary>
    [AllowNull]
    public static IBattleRules Rules
    {
        get => field ?? None;
        set;
    }

    /// <summary>Setting null goes back to a field with nobody on it.</summary>
    [AllowNull]
    public static IBattlefield Field
    {
        get => field ?? None;
        set;
    }
}
