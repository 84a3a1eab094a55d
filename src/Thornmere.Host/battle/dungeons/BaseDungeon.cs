namespace Thornmere.Host.Battle;

/// <summary>A timed walk over a map of nodes, with lent heroes and collected cards.</summary>
public partial class BaseDungeon : EventBehaviour<object>
{
    protected const int Nowhere = -1;

    /// <summary>The ids of the heroes that the dungeon has lent to the roster.</summary>
    public readonly List<long> roles = [];

    public readonly List<DungeonAction> actions = [];

    /// <summary>For each node, the index of its action, or -1.</summary>
    public readonly List<int> mapActions = [];

    public int type;
    public bool openState;
    public int startTime;
    public int endTime;
    public int leftTime;
    public int totalTime = 90;
    public bool pause;
    public string? chapterUnid;

    /// <summary>The node on which the player stands.</summary>
    public int posIndex = Nowhere;

    /// <summary>The node that the player has chosen to go to.</summary>
    public int tempPosIndex = Nowhere;

    /// <summary>The index of <see cref="currAction"/>.</summary>
    public int currIndex = Nowhere;

    /// <summary>The action of the chosen node.</summary>
    public DungeonAction? currAction;

    /// <summary>The seconds that are left.</summary>
    public float CountDown { get; private set; }

    public virtual void InitMap() => mapActions.Clear();

    public virtual void SetState(DungeonState state)
    {
        (type, openState) = (state.type, state.openState);
        (startTime, endTime, leftTime) = (state.startTime, state.endTime, state.leftTime);
        totalTime = (int)Math.Min(leftTime, endTime - TimeBase.Now.ToUnixTimeSeconds());
        CountDown = totalTime;
    }

    /// <summary>Begins a visit from the data alone; nothing of the last visit stays.</summary>
    public virtual void Enter(BaseDungeonData? data)
    {
        if (data is null)
            return;

        ForgetLastVisit();
        (chapterUnid, posIndex) = (data.chapterUnid, data.posIndex);
        actions.AddRange(data.actions.Select(action => new DungeonAction(action)));
        data.skillCards.ForEach(AddCard);
        data.Roles.ForEach(Lend);
        UserSystem.Current.Sort();
    }

    public virtual void Update(float dt)
    {
        if (!pause)
            CountDown = Math.Max(CountDown - dt, 0);
    }

    public virtual void Eixt()
    {
        DropCardBenefits();
        roles.Clear();
        UserSystem.Current.RemoveTempPlayers();
    }

    public virtual bool IsOpen() => openState;

    /// <summary>Chooses the node to go to and gives the way there; none when it was chosen already.</summary>
    public virtual List<int>? Select(int posIndex)
    {
        tempPosIndex = posIndex;
        if (mapActions[posIndex] == currIndex)
            return null;

        currIndex = mapActions[posIndex];
        currAction = currIndex < 0 ? null : actions[currIndex];
        return GetPath(this.posIndex, posIndex);
    }

    /// <summary>The nodes to pass on the way between two, the last included; none when there is no way.</summary>
    public virtual List<int>? GetPath(int start, int end) => null;

    public virtual void StartAction()
    {
        if (currAction is null)
            return;

        pause = currAction.Pause;
        currAction.Enter();
    }

    public virtual void EndAction()
    {
        currAction?.Eixt();
        posIndex = tempPosIndex;
    }

    /// <summary>Lends the roster one more hero for the length of the visit.</summary>
    public virtual void AddRole(RoleBaseData role)
    {
        Lend(role);
        UserSystem.Current.Sort();
    }

    private void Lend(RoleBaseData role)
    {
        roles.Add(role.heroId);
        UserSystem.Current.AddTempPlayer(new HeroRole(CampType.Atk, role));
    }

    private void ForgetLastVisit()
    {
        if (roles.Count > 0)
            Eixt();

        DropCards();
        actions.Clear();
        (currAction, currIndex, tempPosIndex, pause) = (null, Nowhere, Nowhere, false);
    }
}
