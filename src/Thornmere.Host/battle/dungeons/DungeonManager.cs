namespace Thornmere.Host.Battle;

/// <summary>Keeps the dungeons by type, and counts down the time of the one that the player is in.</summary>
public sealed class DungeonManager : Singleton<DungeonManager>
{
    private readonly Dictionary<int, BaseDungeon> dungeons = [];

    public BaseDungeon? CurrDungeon { get; private set; }

    public override void Initialise()
    {
        base.Initialise();
        dungeons[(int)BattleType.Escape] = new Escape();
        dungeons[(int)BattleType.DeadRising] = new DeadRising();
    }

    public bool IsOpen(int type) => dungeons.GetValueOrDefault(type)?.IsOpen() ?? false;

    public void Init(List<DungeonState> states)
    {
        foreach (var state in states)
            dungeons.GetValueOrDefault(state.type)?.SetState(state);
    }

    /// <summary>Enters the dungeon of the data's type, leaving any other; nothing when it is the current one.</summary>
    public void Enter(BaseDungeonData data)
    {
        var dungeon = dungeons.GetValueOrDefault(data.type);
        if (dungeon == CurrDungeon)
            return;

        Eixt();
        CurrDungeon = dungeon;
        dungeon?.Enter(data);
    }

    public void Eixt()
    {
        CurrDungeon?.Eixt();
        CurrDungeon = null;
    }

    protected override void OnUpdate() => CurrDungeon?.Update(Frame.Delta);
}
