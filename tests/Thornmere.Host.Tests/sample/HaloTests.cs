/*
 * Compares the faction bonuses in the table with those that line-ups really earn, and reads the
 * bonus text on the line-up page as heroes are swapped. The first test tries each combination of
 * the newcomer's heroes and compares bonuses as text, which Describe makes from nested lists. The
 * second taps cards in an order that matters, since each tap changes the team the next one starts
 * from.
 */
namespace Thornmere.Host.Tests;

public sealed class HaloTests
{
    private const int OneOfEach = 6;

    [Fact]
    public void Every_faction_bonus_is_earned_by_some_line_up_of_the_newcomers_heroes()
    {
        using var game = TestGame.Sample();
        var table = ConfigMap.Instance.campHaloConfigMap;
        // Ids without a row give null, which OfType drops.
        var offered = Enumerable.Range(1, OneOfEach).Select(table.GetConfig).OfType<CampHaloConfig>()
            .SelectMany(halo => halo.buff.Select(bonuses => Describe(halo.id, bonuses))).ToHashSet();

        var earned = LineUpsOf(UserSystem.Current.basePlayers, ConstDefine.MaxTeamRoleNum)
            .SelectMany(team => BattleManager.Instance.EnabledCampAttr(team))
            .Select(halo => Describe(halo.Key, halo.Value)).ToHashSet();

        Assert.Equal(8, UserSystem.Current.basePlayers.Count);
        Assert.NotEmpty(offered);
        // Fails only on bonuses that no line-up earns; the reverse is not checked.
        Assert.Empty(offered.Except(earned));
    }

    [Fact]
    public void The_line_up_adds_up_the_bonuses_of_its_factions()
    {
        using var game = TestGame.SampleAtCamp();
        game.Lua("require('Common.Texts').setLanguage(LanguageType.EN)");
        game.Tap("ui_page_camp/btn_battle");

        // Two pairs: Rowan and Wren, Bulwark and Lotte; Cinder has nobody of her own.
        Assert.Equal("Faction bonus: health and attack +10%", game.Reads("ui_page_lineup/text_bonus"));
        // This breaks up the first pair, so its 5% goes; the next tap breaks up the second and
        // leaves no bonus.
        game.Tap("ui_page_lineup/trans_heroes/card");
        Assert.Equal("Faction bonus: health and attack +5%", game.Reads("ui_page_lineup/text_bonus"));
        game.Tap("ui_page_lineup/trans_heroes/5");
        Assert.Equal("Field two of one faction, or one of each, for a bonus", game.Reads("ui_page_lineup/text_bonus"));
        // Heroes 7 and 8 take the two free places, which makes a team with one of each faction.
        game.Tap("ui_page_lineup/trans_heroes/7");
        game.Tap("ui_page_lineup/trans_heroes/8");
        Assert.Equal("Faction bonus: health and attack +12%", game.Reads("ui_page_lineup/text_bonus"));
    }

    /// <summary>
    /// Lists compare by reference, their text by content: halo 2 with [[1,10],[2,10]] becomes "2:
    /// 1,10 2,10".
    /// </summary>
    private static string Describe(int halo, IEnumerable<IEnumerable<int>> bonuses) =>
        $"{halo}: {string.Join(" ", bonuses.Select(bonus => string.Join(",", bonus)))}";

    /// <summary>
    /// Yields each choice of size heroes once, in list order: from a, b, c and size 2 come ab, ac
    /// and bc. The loop stops where too few heroes would be left to fill the team.
    /// </summary>
    private static IEnumerable<HeroPlayer?[]> LineUpsOf(IReadOnlyList<HeroPlayer> heroes, int size, int from = 0)
    {
        // Yields one empty team, not nothing: the caller adds its hero to each team it gets, so
        // without one no team would ever be built.
        if (size == 0)
        {
            yield return [];
            yield break;
        }

        for (var i = from; i <= heroes.Count - size; i++)
        {
            foreach (var rest in LineUpsOf(heroes, size - 1, i + 1))
                yield return [heroes[i], .. rest];
        }
    }
}
