/*
 * Changes the team on the line-up page and checks that the saved line-up and the heroes in the
 * camp's battle follow, except when the team is empty. The private methods tap cards by hero id,
 * leave the page, and read both teams as ids in slot order. Within a test each change builds on
 * the team left by the one before, so the order of the taps counts.
 */
namespace Thornmere.Host.Tests;

/// <summary>The chapter's line-up as the camp's idle battle and the game server see it.</summary>
public sealed class LineUpTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each starts with the newcomer's team.
    /// </summary>
    private readonly TestGame _game = TestGame.SampleAtCamp();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_empty_team_is_never_saved_and_the_camp_fights_with_every_team_that_is()
    {
        Assert.Equal("1 5 2 6 3", SavedTeam());
        Assert.Equal("1 5 2 6 3", CampTeam());

        // Taps all five heroes off; the empty team is refused with a toast, and the old one stays
        // in both places.
        LeaveTheLineUpAfterTapping(1, 5, 2, 6, 3);
        Assert.Equal(LanguageManager.Instance.Get(50105), _game.Reads("ui_toast/text_words"));
        Assert.Equal("1 5 2 6 3", SavedTeam());
        Assert.Equal("1 5 2 6 3", CampTeam());

        // Slots keep their places: without 6 and 3 the last two are saved as 0, while the camp's
        // list skips them.
        LeaveTheLineUpAfterTapping(6, 3);
        _game.StepUntil(() => SavedTeam() == "1 5 2 0 0");
        _game.Step();
        Assert.Equal("1 5 2", CampTeam());

        // Hero 7 goes into the first free slot, the fourth, and 3 into the fifth.
        LeaveTheLineUpAfterTapping(7, 3);
        _game.StepUntil(() => SavedTeam() == "1 5 2 7 3");
        _game.Step();
        Assert.Equal("1 5 2 7 3", CampTeam());
    }

    [Fact]
    public void Fight_with_an_empty_team_says_why_and_saves_nothing()
    {
        _game.Tap("ui_page_camp/btn_battle");
        _game.StepSeconds(1);
        Tap(1, 5, 2, 6, 3);
        _game.Tap("ui_page_lineup/btn_fight");
        _game.StepSeconds(1);

        Assert.Equal(LanguageManager.Instance.Get(50105), _game.Reads("ui_toast/text_words"));
        Assert.True(_game.Sees("ui_page_lineup"));
        // The refusal must leave the button usable, or the player could not try again with a
        // filled team.
        Assert.True(Seen("ui_page_lineup/btn_fight").Get<Button>()!.Interactable);
        Assert.Equal("1 5 2 6 3", SavedTeam());
    }

    private void LeaveTheLineUpAfterTapping(params long[] heroes)
    {
        _game.Tap("ui_page_camp/btn_battle");
        _game.StepSeconds(1);
        Tap(heroes);
        _game.Input.Strike(Key.Escape);
        _game.StepUntilSeen("ui_page_camp");
        _game.StepSeconds(0.5f);
    }

    /// <summary>
    /// A tap works as a switch: it takes a fielded hero off and puts a benched one in.
    /// </summary>
    private void Tap(params long[] heroes)
    {
        // The cards after the first are named by their number, which is the hero's id.
        foreach (var id in heroes)
        {
            _game.Tap($"ui_page_lineup/trans_heroes/{(id == 1 ? "card" : id)}");
            _game.StepSeconds(0.3f);
        }
    }

    private static Node Seen(string path) =>
        TestGame.Seen(path) ?? throw new InvalidOperationException($"{path} is not shown");

    /// <summary>
    /// Read from the scripts' copy of the player, where teams count from 1 and an empty slot is 0.
    /// </summary>
    private string? SavedTeam() =>
        _game.Lua("return table.concat(require('Model.Account').player.line_ups[0].teams[1].slots, ' ')") as string;

    /// <summary>The heroes that stand in the camp's idle battle, by slot.</summary>
    private static string CampTeam() =>
        string.Join(' ', RoleManager.Instance.CurrTeam.OfType<HeroPlayer>().Select(hero => hero.Id));
}
