namespace Thornmere.Host.BattleView;

/// <summary>The five slots of one team in the line-up, on either side.</summary>
public abstract class ArrayTeam(ArrayArmyManager lineUp, int number)
{
    /// <summary>The slots.</summary>
    public List<ArrayCampSolt> heroList { get; } =
        [.. Enumerable.Range(0, ConstDefine.MaxTeamRoleNum).Select(index => new ArrayCampSolt(index))];

    /// <summary>The team's number, from 0.</summary>
    public int mIndex { get; internal set; } = number;

    /// <summary>The heroes by slot, as last published.</summary>
    public HeroPlayer?[] players { get; private set; } = new HeroPlayer?[ConstDefine.MaxTeamRoleNum];

    private protected static BattleMapManager Map => BattleMapManager.Instance;

    private protected ArrayArmyManager LineUp => lineUp;

    /// <summary>Where the slots are on the map.</summary>
    private protected abstract Node[] Places { get; }

    private protected abstract Vector3 Facing { get; }

    /// <summary>Shows or hides the actors. A team that is shown sets its side's halos and is published.</summary>
    internal virtual void SetActive(bool on)
    {
        foreach (var slot in heroList)
            slot.playerCtrl?.Object.Active = on;
        if (on)
            Refresh();
    }

    internal virtual void ClearArray() => heroList.ForEach(slot => slot.Empty());

    /// <summary>Brings the map and the scripts up to date with the slots.</summary>
    internal void Refresh()
    {
        Arrange();
        ResetTeam();
    }

    /// <summary>Stands every actor on its own slot, over the right halo.</summary>
    private protected void Arrange()
    {
        heroList.ForEach(slot => Stand(slot, slot.index));
        ShowHalos();
    }

    private protected abstract void ShowHalos();

    private protected virtual void ResetTeam() => players = [.. heroList.Select(slot => slot.player)];

    private protected void Stand(ArrayCampSolt slot, int place)
    {
        if (place < Places.Length)
            slot.playerCtrl?.Node.Position = Places[place].Position;
    }

    private protected void Fill(ArrayCampSolt slot, HeroPlayer hero)
    {
        var ticket = slot.Reserve(hero);
        RoleManager.Instance.CreateEntityAsync(hero, actor => Receive(actor, ticket), forBattle: false);
    }

    private void Receive(RoleControl actor, object ticket)
    {
        if (heroList.Find(slot => slot.Ticket == ticket) is not { } waiting)
        {
            actor.Destroy();
            return;
        }

        waiting.playerCtrl = actor;
        Stand(waiting, waiting.index);
        actor.Node.Forward = Facing;
        actor.Object.Active = mIndex == lineUp.HeroIndex;
    }
}
