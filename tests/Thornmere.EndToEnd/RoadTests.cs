/*
 * Drives the game's own process by mouse from first start through one battle; its fixed click
 * points hold only at the 720 by 1280 set first.
 */
namespace Thornmere.EndToEnd;

public class RoadTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    [Fact]
    public void A_newcomer_logs_in_and_wins_a_battle_with_the_mouse()
    {
        using var game = new RunningGame(display, TestPackage.Sample);
        game.OpenFullSize();
        game.SkipFilm();
        var firstVisit = game.WaitForCamp();

        game.StartBattle();
        game.Window.Click(664, 164);
        game.WaitForResult();
        game.Window.Click(210, 970);

        // The panel now offers the second level, with other foes.
        var secondVisit = game.WaitForCamp("road-camp-after");
        // The area is 414 by 75 pixels, so more than 6210 of them must differ.
        Assert.True(secondVisit.ShareChanged(firstVisit, new SkiaSharp.SKRectI(36, 970, 450, 1045)) > 0.2);
        game.Quit();
    }
}
