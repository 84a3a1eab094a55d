namespace Thornmere.Host.Battle;

/// <summary>The dungeon of timed waves. It has no map.</summary>
public sealed class DeadRising : BaseDungeon;
