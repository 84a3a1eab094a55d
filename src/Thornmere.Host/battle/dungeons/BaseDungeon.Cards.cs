/*
 * Collects the cards of a visit and derives the skills they grant. AddCard records the card, lets
 * it compete for its type's place in the map, then refills both skill lists from the map, so a
 * replaced card's skills disappear.
 */
namespace Thornmere.Host.Battle;

public partial class BaseDungeon
{
    /// <summary>Every card received on this visit.</summary>
    public readonly List<DungeonCard> skillCards = [];

    /// <summary>The best card of each type.</summary>
    public readonly OrderedDictionary<int, DungeonCard> map = [];

    public readonly List<int[]> enabledAttrs = [];
    public readonly List<int> roleSkills = [];
    public readonly List<int> systemSkills = [];

    public virtual void AddCard(DungeonCardData data)
    {
        var card = new DungeonCard(data);
        skillCards.Add(card);
        KeepIfBest(card);
        GatherCardBenefits();
    }

    private void KeepIfBest(DungeonCard card)
    {
        if (map.TryGetValue(card.type, out var held))
        {
            // On equal levels the newer card wins; a lower one stays in skillCards only.
            if (card.lv < held.lv)
                return;

            // The param belongs to the type's place, so it passes to the card that takes over.
            card.param = held.param;
        }

        // Replacing a value keeps the key's position, so skills stay in the order in which their
        // types first came.
        map[card.type] = card;
    }

    private void GatherCardBenefits()
    {
        roleSkills.Clear();
        systemSkills.Clear();
        foreach (var card in map.Values)
        {
            switch (card.obj_type)
            {
                case CardBenefit.HeroSkills: roleSkills.AddRange(card.Skills()); break;
                case CardBenefit.SystemSkills: systemSkills.AddRange(card.Skills()); break;
                case CardBenefit.Attributes: enabledAttrs.AddRange(card.ScaleAttrs()); break;
            }
        }
    }

    /// <summary>
    /// Leaves the cards themselves, which remain readable after an exit until the next visit
    /// begins.
    /// </summary>
    private void DropCardBenefits()
    {
        enabledAttrs.Clear();
        roleSkills.Clear();
        systemSkills.Clear();
    }

    private void DropCards()
    {
        skillCards.Clear();
        map.Clear();
        DropCardBenefits();
    }
}
