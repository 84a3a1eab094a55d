/*
 * Checks a request against the rules and the player's own heroes, then changes the player and
 * replies with it. Checks and payment come before the change to a hero or line-up, so a Refusal
 * leaves those as they were.
 */
namespace Thornmere.Services;

/// <summary>Improving heroes and arranging them in teams.</summary>
internal static class Roster
{
    private const int SlotsInTeam = 5;

    private static Rules Rules => RuleBook.Rules;

    public static LevelUpReply LevelUp(Player player, LevelUpRequest request)
    {
        var hero = HeroOf(player, request.Hero);
        Refusal.Unless(hero.Level < Rules.TopLevel, FailureCode.AtTheLimit);
        // The price uses the level before the rise: a cost of 100 and a rise of 20 come to 160 at
        // level 3.
        player.Pay([.. Rules.LevelCost, .. Rules.LevelCostRise.Times(hero.Level)]);
        hero.Level++;
        return new LevelUpReply { Player = player };
    }

    public static ForgeReply Forge(Player player, ForgeRequest request)
    {
        var hero = HeroOf(player, request.Hero);
        Refusal.Unless(Rules.Forgeable.Contains(hero.Row) && !hero.Forged, FailureCode.AtTheLimit);
        player.Pay(Rules.ForgeCost);
        hero.Forged = true;
        return new ForgeReply { Player = player };
    }

    public static SetLineUpReply SetLineUp(Player player, SetLineUpRequest request)
    {
        var teams = request.LineUp?.Teams ?? [];
        var placed = teams.SelectMany(team => team.Slots).Where(id => id != 0).ToList();
        // Intersect drops duplicates, so a hero placed twice fails just as one the player does not
        // own: ids 7 and 7 give 1 against 2. A team of empty slots passes here, and StartBattle
        // refuses it.
        var isWellFormed = Rules.Stages.Any(stage => stage.Type == request.Type && stage.Teams == teams.Count)
            && teams.All(team => team.Slots.Count == SlotsInTeam)
            && placed.Intersect(player.Heroes.Select(hero => hero.Id)).Count() == placed.Count;
        Refusal.Unless(isWellFormed, FailureCode.Malformed);

        player.LineUps[request.Type] = request.LineUp;
        return new SetLineUpReply { Player = player };
    }

    private static Hero HeroOf(Player player, long id) =>
        player.Heroes.FirstOrDefault(hero => hero.Id == id) ?? throw new Refusal(FailureCode.Malformed);
}
