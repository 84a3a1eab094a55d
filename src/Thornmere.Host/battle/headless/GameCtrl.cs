namespace Thornmere.Host.Battle;

/// <summary>One headless battle, with a registry, rules and a clock of its own.</summary>
public sealed class GameCtrl : IBattlefield
{
    /// <summary>Everyone who has come onto the field, in that order, which is also the order of their steps.</summary>
    public readonly List<HeroPlayer> players = [];

    private readonly Action<object?>? callback;

    /// <summary>Starts the battle. One that is refused is never stepped and never calls back.</summary>
    /// <param name="callback">Called once at the end, with nothing: a headless battle passes on no result.</param>
    public GameCtrl(BattleDataInfo info, Action<object?>? callback)
    {
        this.callback = callback;
        RoleCtrl = new RoleCtrl(this);
        BattleCtrl = new BattleCtrl(this);

        // The clock comes first because the fighters bind their timers to it as they enter.
        Timer = new TimerCtrl(this);
        BattleCtrl.EnterBattle(info);
        if (!BattleCtrl.InDungeon)
            Timer.Remove();
    }

    public TimerCtrl Timer { get; }

    public BattleCtrl BattleCtrl { get; }

    public RoleCtrl RoleCtrl { get; }

    OrderedDictionary<long, HeroPlayer> IBattlefield.CurrTeamIndex => RoleCtrl.CurrTeamIndex;

    OrderedDictionary<long, HeroPlayer> IBattlefield.CurrHostileTeamIndex => RoleCtrl.CurrHostileTeamIndex;

    /// <summary>Steps the rules and then the fighters. Whoever joins on the way has a first step next time.</summary>
    public void Update(float frameTime)
    {
        BattleCtrl.Update(frameTime);
        for (int i = 0, count = players.Count; i < count; i++)
            players[i].Update(frameTime);
    }

    /// <summary>Stops the clock and tells the caller that the battle is over.</summary>
    public void SendResult()
    {
        Timer.Remove();
        callback?.Invoke(null);
    }

    /// <summary>Binds a fighter to this battle and gives it a body.</summary>
    public void Embody(HeroPlayer unit)
    {
        unit.Ctrl = this;
        RoleCtrl.CreateGameObject(unit);
    }

    /// <summary>
    /// Adds a fighter to its side and to the steps. One that has taken over another's id replaces it on its side
    /// only: the other is still stepped, so that its effects run out, a transformation among them.
    /// </summary>
    public void Enlist(HeroPlayer unit, int? slot)
    {
        RoleCtrl.AddBattleRole(unit, slot);
        players.Add(unit);

        // A later wave has no actors to set it walking.
        if (BattleCtrl.AutoFight && unit.MoveToBattle)
            SetGoing(unit);
    }

    XTimer IBattlefield.GetTimer() => Timer.GetTimer();

    internal void BeginFight()
    {
        players.ForEach(SetGoing);
        BattleCtrl.AutoFight = true;
    }

    private static void SetGoing(HeroPlayer player) =>
        player.SetPlayerState(player.MoveToBattle ? ActionType.Shift : ActionType.Idle);
}
