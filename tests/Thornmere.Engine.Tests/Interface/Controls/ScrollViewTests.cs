/*
 * Scrolls a view 200 wide and 400 high, at screen heights 400 to 800, over content 2400 high,
 * which leaves 2000 to scroll. Tests move it by velocity, drag, wheel, program or scrollbar, then
 * read Scrolled, which is 0 at the top and grows downwards. VerticalPosition runs the other way,
 * from 1 at the top to 0 at the bottom.
 */
namespace Thornmere.Engine.Tests;

public sealed class ScrollViewTests : ControlWorld
{
    private readonly ScrollView _view;

    public ScrollViewTests() => _view = ScrollOn(Box(0, 400, 200, 400), 200, 2400);

    private float Scrolled => _view.Content!.AnchoredPosition.Y;

    [Theory]
    [InlineData(0.135f, 300)] // 600 a second, over -ln 0.135 = 2.
    [InlineData(0, 0)]
    public void Content_glides_as_far_as_its_deceleration_lets_it(float rate, float distance)
    {
        _view.DecelerationRate = rate;
        _view.Velocity = new Vector2(0, 600);

        StepSeconds(5);

        Assert.Equal(distance, Scrolled, 10f);
        // The speed must be exactly zero, not merely tiny, so the glide has to come to a definite
        // end.
        Assert.Equal(Vector2.Zero, _view.Velocity);
    }

    [Fact]
    public void A_fling_keeps_the_pointers_speed_until_a_press_catches_it()
    {
        // 300 pixels in 20 frames are 15 a frame; Velocity is per second, hence the factor
        // Frame.Delta.
        Drag(new Vector2(100, 450), new Vector2(100, 750), frames: 20);
        Assert.Equal(15, _view.Velocity.Y * Frame.Delta, 1f);

        PressAt(100, 600);
        var caught = Scrolled;
        Step(10);
        Assert.Equal(caught, Scrolled);
    }

    [Theory]
    [InlineData(ScrollEnds.Elastic, 2400)]
    [InlineData(ScrollEnds.Elastic, 100)]
    [InlineData(ScrollEnds.Clamped, 2400)]
    public void Only_elastic_content_is_pulled_past_its_top_and_it_springs_back(ScrollEnds ends, float height)
    {
        (_view.Ends, _view.Content!.Height) = (ends, height);

        // The pointer pulls 200 down, but elastic content gives way by 100 at most. Content of
        // 100, shorter than the view, behaves the same.
        PressAt(100, 750);
        MoveTo(100, 550);
        Assert.Equal(ends == ScrollEnds.Elastic, _view.VerticalPosition > 1);
        Assert.InRange(Scrolled, -100, 0);

        Release();
        StepSeconds(2);
        Assert.Equal((0, 1), (Scrolled, _view.VerticalPosition));
    }

    [Fact]
    public void The_wheel_and_the_program_move_it_and_each_move_is_reported_once()
    {
        var reported = new List<float>();
        _view.Changed.Add(position => reported.Add(position.Y));
        MoveTo(100, 600);

        // Five notches move 400, so the position is 1 - 400 / 2000 = 0.8. The last notch comes at
        // the bottom, moves nothing and is not reported.
        Input.TurnWheel(-5);
        Step(3);
        Assert.Equal(400, Scrolled);

        _view.VerticalPosition = 0;
        Step(3);
        Input.TurnWheel(-1);
        Step(3);
        Assert.Equal(2000, Scrolled);
        Assert.Equal([0.8f, 0], reported);
    }

    [Fact]
    public void Content_that_is_moved_during_a_drag_stays_moved()
    {
        PressAt(100, 500);
        MoveTo(100, 550);
        // The drag adds only the pointer's latest movement: 50 + 1000 + 10 = 1060.
        _view.Content!.AnchoredPosition += new Vector2(0, 1000);
        MoveTo(100, 560);

        Assert.Equal(1060, Scrolled, 0.01f);
    }

    [Fact]
    public void Of_nested_views_the_one_that_scrolls_that_way_takes_the_drag()
    {
        // The strip fills the top 400 of the content, the part in view. Each drag goes wholly to
        // one view by its main direction, and its 10 pixels sideways are dropped. Zero
        // deceleration rates stop any glide after the release.
        var strip = ScrollOn(Box(0, 2000, 200, 400, _view.Content), 900, 400);
        (strip.Horizontal, strip.Vertical, strip.DecelerationRate, _view.DecelerationRate) = (true, false, 0, 0);

        Drag(new Vector2(180, 600), new Vector2(30, 610));
        Drag(new Vector2(100, 600), new Vector2(110, 720));

        Near.Equal(new Vector2(-150, 120), new Vector2(strip.Content!.AnchoredPosition.X, Scrolled), 0.01f);
    }

    [Fact]
    public void A_scrollbar_shows_and_moves_the_position_and_hides_when_all_fits()
    {
        _view.Content!.Height = 1600;
        var bar = _view.VerticalBar = Box(200, 400, 20, 400).Object.Add<Scrollbar>();
        (bar.Vertical, bar.Thumb) = (true, Box(0, 0, 20, 0, bar.Node));
        Step();
        // The view shows a quarter of the content, so the thumb is 100 of the bar's 400 high.
        Assert.Equal((100, 750), (bar.Thumb.Height, bar.Thumb.Position.Y));

        // The thumb has 300 pixels of travel for 1200 of scrolling, so 150 down gives 600.
        Drag(new Vector2(210, 780), new Vector2(210, 630));
        Assert.Equal(600, Scrolled, 0.1f);

        _view.Content.Height = 300;
        Step();
        Assert.False(bar.Object.Active);
    }
}
