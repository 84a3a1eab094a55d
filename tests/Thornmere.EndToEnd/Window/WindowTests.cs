using static Thornmere.EndToEnd.Sketch;

namespace Thornmere.EndToEnd;

public class WindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    private const uint Red = 0xff0000, Green = 0x00ff00, Blue = 0x0000ff, Black = 0;

    [Fact]
    public void The_window_opens_at_9_to_16_inside_a_small_monitor()
    {
        using var laptop = new VirtualDisplay(1366, 768);
        using var world = new WindowWorld(laptop);

        var area = world.Window.Area;

        Assert.Equal(9.0 / 16, (double)area.Width / area.Height, tolerance: 0.002);
        Assert.InRange(area.Height, 600, 768 - area.Top);
    }

    [Fact]
    public void A_resized_window_shows_the_picture_between_bars_and_maps_the_pointer_back()
    {
        using var world = new WindowWorld(display);
        Add(list =>
        {
            Box(list, 0, 0, 720, 1280, Plain(Blue));
            Box(list, 0, 0, 200, 200, Plain(Red));
        });

        world.Window.Resize(1000, 640);
        world.StepUntil(() => world.Window.Look() is var seen && seen.Shows(320, 99, Red) && seen.Shows(679, 639, Blue),
            "the picture follows the window");
        var picture = world.Window.Look().Keep("window-letterbox");
        world.Window.Click(370, 40);
        world.StepUntil(() => Input.WasPressed(PointerButton.Primary), "the click arrives");

        picture.AssertShows(319, 99, Black);
        picture.AssertShows(680, 639, Black);
        Assert.Equal(101, Input.PointerPosition.X, 0.01);
        Assert.Equal(1199, Input.PointerPosition.Y, 0.01);
    }

    [Fact]
    public void A_lowered_resolution_shows_in_the_window_only_when_it_lasts()
    {
        using var world = new WindowWorld(display);
        var color = Red;
        Add(list => Box(list, 0, 0, 720, 640, Plain(color)));
        world.StepUntil(() => world.Window.Look().Shows(700, 600, Red), "the first picture shows");

        color = Green;
        Screen.SetResolution(90, 160);
        var small = world.Draw();

        Assert.Equal((90, 160), (small.Width, small.Height));
        small.AssertShows(89, 79, Green);
        small.AssertShows(89, 80, Black);
        world.Window.Look().AssertShows(700, 600, Red);
        world.StepUntil(() => world.Window.Look().Shows(700, 600, Green), "the small picture fills the window");
    }

    [Fact]
    public void Minimising_pauses_the_game_and_closing_ends_it()
    {
        using var world = new WindowWorld(display);

        world.Window.Minimise();
        world.StepUntil(() => GameLoop.IsPaused, "the game pauses");
        world.Window.Activate();
        world.StepUntil(() => !GameLoop.IsPaused, "the game resumes");
        Assert.False(GameLoop.QuitRequested);
        world.Window.Close();
        world.StepUntil(() => GameLoop.QuitRequested, "the game is asked to end");
    }
}
