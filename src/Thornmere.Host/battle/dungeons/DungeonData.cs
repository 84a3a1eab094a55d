namespace Thornmere.Host.Battle;

/// <summary>Whether and for how long a dungeon is open. Times are seconds; the first two count from 1970 UTC.</summary>
public sealed class DungeonState
{
    public int type;
    public bool openState;
    public int startTime;
    public int endTime;
    public int leftTime;
}

/// <summary>A visit to a dungeon as the server sends it, with the team that the dungeon lends.</summary>
public class BaseDungeonData : TeamData
{
    public int type;
    public bool isClearance;
    public List<DungeonCardData> skillCards = [];
    public string? chapterUnid;
    public int posIndex;
    public List<DungeonActionData> actions = [];

    public void AddAction(DungeonActionData action) => actions.Add(action);

    public void AddCard(DungeonCardData card) => skillCards.Add(card);
}

/// <summary>A visit to <see cref="Escape"/>, which also remembers the nodes already passed.</summary>
public sealed class EscapeData : BaseDungeonData
{
    public List<int> selectedIndexs = [];
}

/// <summary>What waits on one node, as the server sends it.</summary>
public sealed class DungeonActionData
{
    public string mapGridId = "";
    public int gridStype;
    public string args = "";
}

/// <summary>A collected card, as the server sends it.</summary>
public sealed class DungeonCardData
{
    public string cardBufferId = "";
    public string cardBufferUnid = "";
    public string args = "";
}
