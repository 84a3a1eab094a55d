/*
 * Plays through the gallery scene in a real window, checking that clicks land correctly before and
 * after a resize. Each step waits for a picture that proves the last one took effect, so the order
 * of the steps matters.
 */
namespace Thornmere.EndToEnd;

public class GalleryTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    // The bottom of the tab of each page lights up amber.
    private const uint LitTab = 0xffd262;

    [Fact]
    public void The_gallery_follows_the_mouse_also_in_a_resized_window()
    {
        using var game = new RunningGame(display, TestPackage.Sample, "--scene", "gallery");
        game.Window.Resize(720, 1280);
        var before = game.WaitToSee("gallery", picture => picture.Shows(60, 1277, LitTab, tolerance: 30));

        // The switch that greys the row of images.
        var images = new SkiaSharp.SKRectI(30, 840, 690, 905);
        // The click lies outside the compared rectangle, where more than a tenth must change.
        game.Window.Click(470, 280);
        game.WaitToSee("gallery-grey", picture => picture.ShareChanged(before, images) > 0.1);

        game.Window.Resize(360, 640);
        // This is the first check at half scale: 60, 1277 becomes 30, 638.
        game.WaitToSee("gallery-small", picture => picture.Shows(30, 638, LitTab, tolerance: 30));
        game.Window.Click(330, 610);
        game.WaitToSee("gallery-last-page", picture => picture.Shows(330, 638, LitTab, tolerance: 30));
        game.Quit();
    }
}
