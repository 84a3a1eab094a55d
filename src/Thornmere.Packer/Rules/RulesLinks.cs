using Thornmere.Host.Battle;
using Thornmere.Host.Data;

namespace Thornmere.Packer;

/// <summary>
/// Checks that the game server's rules name rows that the tables have: the scripts look up every hero, foe, item,
/// level and text that the server sends them.
/// </summary>
internal sealed class RulesLinks(Dictionary<string, OrderedDictionary<int, TableRow>> tables, Problems problems)
{
    private const string Fighters = "hero or monster";

    private static readonly string[] Prices = ["level_cost", "level_cost_rise", "forge_cost", "idle_rewards"];

    public void Check(SourceValue rules)
    {
        var newcomer = Field(rules, "newcomer");
        foreach (var hero in Items(newcomer, "heroes"))
            Fighter(hero, "hero");
        foreach (var (place, row, _) in (Field(newcomer, "items") as SourceMap)?.Pairs ?? [])
            Need("goods", new SourceText(place, row), "items");
        CheckLineUps(newcomer);

        foreach (var item in Prices.SelectMany(price => Items(rules, price)))
            NeedIn("goods", item, "row");
        foreach (var hero in Items(rules, "forgeable"))
            Need("hero", hero, "forgeable");
        foreach (var stage in Items(rules, "stages"))
            CheckStage(stage);
        foreach (var greeting in Items(rules, "greetings"))
        {
            NeedIn("hero", greeting, "hero", optional: true);
            NeedIn("uitextjson", greeting, "text_id", optional: true);
        }
    }

    private void CheckStage(SourceValue stage)
    {
        if ((BattleType)Number(Field(stage, "type")) == BattleType.Chapter)
            NeedIn("duplication", stage, "id");
        foreach (var slot in Items(stage, "foes").SelectMany(foes => Items(foes, "slots")))
            Fighter(slot, Fighters);
        foreach (var item in Items(stage, "rewards"))
            NeedIn("goods", item, "row");
    }

    /// <summary>A slot holds 0 or the id of one of the new player's heroes.</summary>
    private void CheckLineUps(SourceValue? newcomer)
    {
        var heroes = Items(newcomer, "heroes").Select(hero => Number(Field(hero, "id"))).ToHashSet();
        var lineUps = (Field(newcomer, "line_ups") as SourceMap)?.Pairs.Select(pair => pair.Value) ?? [];
        var teams = lineUps.SelectMany(lineUp => Items(lineUp, "teams"));
        foreach (var slot in teams.SelectMany(team => Items(team, "slots")))
        {
            if (Number(slot) is var id and not 0 && !heroes.Contains(id))
                problems.Add(slot.Place.Error($"slots: the newcomer has no hero with the id {id}"));
        }
    }

    /// <summary>A hero or a foe: its row, and the rows that its level and quality are looked up in.</summary>
    private void Fighter(SourceValue fighter, string kinds)
    {
        var id = (int)Number(Field(fighter, "row"));
        if (id == 0 && kinds == Fighters)
            return;

        var kind = kinds.Split(" or ").FirstOrDefault(kind => tables[kind].ContainsKey(id));
        if (kind is null)
        {
            NeedIn(kinds, fighter, "row");
            return;
        }

        var levels = kind == "hero" ? HeroAttrConfigMap.HeroIdBase : HeroAttrConfigMap.MonsterIdBase;
        NeedIn($"{kind}attribute", fighter, "level", idBase: levels);
        NeedIn("qualityshow", fighter, "quality");
        NeedIn("qualityup", fighter, "quality", idBase: HeroQualityUpMap.IdBase);
    }

    /// <summary>The field of a message names a row; a field left out holds 0.</summary>
    /// <param name="optional">Whether 0 names nothing.</param>
    private void NeedIn(string table, SourceValue message, string field, bool optional = false, int idBase = 0) =>
        Need(table, Field(message, field) ?? new SourceText(message.Place, "0"), field, optional, idBase);

    /// <summary>A value names a row.</summary>
    private void Need(string table, SourceValue value, string field, bool optional = false, int idBase = 0)
    {
        var written = (int)Number(value);
        var id = idBase + written;
        if ((optional && written == 0) || table.Split(" or ").Any(name => tables[name].ContainsKey(id)))
            return;

        var what = idBase == 0 ? "" : $", for {field} {written}";
        problems.Add(value.Place.Error($"{field}: {table} has no row {id}{what}"));
    }

    private static SourceValue? Field(SourceValue? message, string name) => (message as SourceMap)?[name];

    private static IEnumerable<SourceValue> Items(SourceValue? message, string name) =>
        (Field(message, name) as SourceList)?.Items ?? [];

    private static long Number(SourceValue? value) =>
        long.TryParse((value as SourceText)?.Text, out var number) ? number : 0;
}
