/*
 * Builds the sample pages from their sources with tiny empty pictures, then follows the buttons
 * from the home page to the hero page and out again.
 */
namespace Thornmere.Host.Tests;

public sealed class SimplePageTests
{
    [Fact]
    public void The_sample_pages_open_one_another_and_slide_out_before_closing()
    {
        using var game = TestGame.WithBundles(
        [
            .. ((string[])["_sample_button", "_sample_page", "ui_page_bg", "ui_page_home", "ui_page_heromain"])
                .Select(name => TestGame.SampleSource($"windows/samples/{name}.yaml")),
            .. "menu ribbon panel_dark swords shield heart button_amber button_amber_pressed".Split(' ')
                .Select(name => ($"art/{name}.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'/>")),
            TestGame.SampleSource("windows/uiroot_main.yaml"),
        ]);
        UIManager.Instance.ChangeUIRoot("uiroot_main");
        UIManager.Instance.ShowPage("ui_page_home");
        UIManager.Instance.ShowPage("ui_page_bg");
        game.Step();

        game.Click("ui_page_home/panel_main/Btn_Go");
        // Long enough for the sliding part to reach its resting place.
        game.StepSeconds(0.3f);
        Assert.Equal(-2.5f, game.Window("ui_page_heromain/panel_main/Tran_Left")!.Node.Position.X, 3);

        game.Click("ui_page_heromain/panel_main/Btn_Go");
        // The click only starts the slide out, so the page is still shown at this moment; it is
        // gone after another 0.3 seconds.
        Assert.True(game.IsShown("ui_page_heromain"));

        game.StepSeconds(0.3f);
        Assert.Null(game.Window("ui_page_heromain"));
    }
}
