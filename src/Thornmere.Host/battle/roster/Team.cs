namespace Thornmere.Host.Battle;

/// <summary>The player's side of the game outside a battle. <see cref="GameManagerMain"/> holds the only one.</summary>
public sealed class Team
{
    public readonly UserSystem user = new();

    /// <summary>Called at every game start; the roster needs nothing then.</summary>
    public void Register() { }

    public void Update() { }
}
