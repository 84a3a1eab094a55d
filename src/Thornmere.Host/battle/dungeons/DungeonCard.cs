namespace Thornmere.Host.Battle;

/// <summary>Whom or what a dungeon card benefits.</summary>
public enum CardBenefit
{
    None = 0,
    HeroSkills = 1,
    SystemSkills = 2,
    Attributes = 3,
}

/// <summary>A card collected in a dungeon. Of each type only the best one counts.</summary>
public sealed class DungeonCard(DungeonCardData data) : IAttribute
{
    public readonly string sid = data.cardBufferId;
    public readonly string id = data.cardBufferUnid;
    public readonly List<int> skills = [];
    public int type;
    public int lv;
    public CardBenefit obj_type;
    public string param = "";

    /// <summary>The number of battles in which it has served.</summary>
    public int enabledCount { get; private set; }

    public void EndOneBattle() => enabledCount++;

    public List<int> Skills() => skills;

    /// <summary>Not provided: cards carry no attributes.</summary>
    public int[] Attrs() => throw NoAttributes();

    /// <inheritdoc cref="Attrs"/>
    public List<int[]> ScaleAttrs() => throw NoAttributes();

    private NotImplementedException NoAttributes() => new($"Dungeon card {sid} carries skills only, no attributes.");
}
