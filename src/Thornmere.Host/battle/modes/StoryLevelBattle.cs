using Wave = System.Collections.Generic.OrderedDictionary<int, Thornmere.Host.Battle.HeroPlayer>;

namespace Thornmere.Host.Battle;

/// <summary>The mode of every battle type, and the one place that puts fighters onto the field.</summary>
public sealed class StoryLevelBattle(BattleDataInfo info) : BattleMode(info)
{
    private BattleSides Sides => Ctrl?.RoleCtrl.Sides ?? BattleManager.Instance.Sides;

    public override void Start()
    {
        base.Start();
        AddBattleState(new StoryLeveStateBirth());
        AddBattleState(new StoryLevelStateFighting());
    }

    /// <summary>Puts an attacker at its slot's entry point and lets it walk in.</summary>
    /// <param name="fixedSlot">Whether it also holds the slot; otherwise it is known by its id alone.</param>
    public void CreatePlayerToBattle(HeroPlayer player, int index, Vector3 forward, bool fixedSlot) =>
        PutOnField(player, index, forward, fixedSlot, onLeft: true);

    /// <summary>The same for a defender.</summary>
    public void CreateDefPlayerToBattle(HeroPlayer player, int index, Vector3 forward, bool fixedSlot) =>
        PutOnField(player, index, forward, fixedSlot, onLeft: false);

    internal void CreateHero(int index, HeroPlayer player, bool fixedSlot)
    {
        if (player.camp == CampType.Atk)
            CreatePlayerToBattle(player, index, Vector3.UnitX, fixedSlot);
        else if (player.camp == CampType.Def)
            CreateDefPlayerToBattle(player, index, -Vector3.UnitX, fixedSlot);
    }

    internal void CreateTeam(Wave wave, bool fixedSlot)
    {
        foreach (var (slot, player) in wave)
            CreateHero(slot, player, fixedSlot);
    }

    /// <summary>Puts a fighter into the first free slot of its side; false when there is none.</summary>
    internal bool CreateFixedSoltHero(HeroPlayer player)
    {
        var slot = Sides.FreeSlot(player.camp);
        if (slot >= 0)
            CreateHero(slot, player, fixedSlot: true);

        return slot >= 0;
    }

    /// <summary>Takes the first of some waves onto the field; false when none is left.</summary>
    internal bool SendWave(List<Wave> waves, bool fixedSlot = true)
    {
        if (waves is not [var wave, ..])
            return false;

        waves.RemoveAt(0);
        CreateTeam(wave, fixedSlot);
        return true;
    }

    /// <summary>Takes the attackers' next substitute onto the field; false without one, or without room.</summary>
    internal bool SendSubstitute() =>
        battleData.atkSubs is [var next, ..] && CreateFixedSoltHero(next) && battleData.atkSubs.Remove(next);

    private void PutOnField(HeroPlayer player, int index, Vector3 forward, bool fixedSlot, bool onLeft)
    {
        if (Ctrl is not { } game)
        {
            PutOnShownField(player, index, forward, fixedSlot, onLeft);
            return;
        }

        var points = game.BattleCtrl.sceneConfig;
        game.Embody(player);
        player.Position = (onLeft ? points.leftbirthList : points.rightbirthList)[index];
        player.TF!.Forward = forward;
        player.SetDest((onLeft ? points.leftarryList : points.rightarryhList)[index]);
        player.Index = index;
        game.Enlist(player, fixedSlot ? index : null);
    }

    private static void PutOnShownField(HeroPlayer player, int index, Vector3 forward, bool fixedSlot, bool onLeft)
    {
        var roles = RoleManager.Instance;
        roles.CreateEntity(player, forBattle: true).Node.Forward = forward;
        if (BattleMapManager.Instance.sceneConfig is { } markers)
        {
            player.Position = (onLeft ? markers.leftbirthList : markers.rightbirthList)[index].Position;
            player.SetDest((onLeft ? markers.leftbattleList : markers.rightbattleList)[index].Position);
        }

        player.Index = index;
        if (fixedSlot)
            roles.AddBattleRole(player, index);
        else
            roles.AddBattleRole(player);
    }
}
