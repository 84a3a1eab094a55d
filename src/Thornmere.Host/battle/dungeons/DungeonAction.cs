namespace Thornmere.Host.Battle;

/// <summary>What happens on one node of a dungeon.</summary>
public class DungeonAction(DungeonActionData data)
{
    public readonly string sid = data.mapGridId;
    public readonly int type = data.gridStype;
    public readonly string args = data.args;

    /// <summary>Set while the action is under way.</summary>
    public bool Pause { get; private set; }

    public virtual void Enter() => Pause = true;

    public virtual void Eixt() => Pause = false;
}
