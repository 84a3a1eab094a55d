/*
 * Plays pointer moves, presses and releases against boxes and buttons and checks which events
 * arrive, and in what order. Buttons and recorders write to the inherited Heard list, where a
 * button leaves its own text and a recorder the name of the event kind. Input is queued first and
 * takes effect when a frame is stepped, so several presses can fall within one frame. Pointer
 * position and pressed state last between steps, and later lines of a test build on them.
 */
namespace Thornmere.Engine.Tests;

public sealed class PointerTests : ControlWorld
{
    [Fact]
    public void A_click_goes_to_what_is_drawn_on_top_and_bubbles_to_its_control()
    {
        var raised = ButtonOn(Box(0, 0, 100, 100), "raised");
        // Without its own sorting order the button would lie under the later one, which also
        // covers (20, 20). The click lands on the plain child box and must climb to the raised
        // button.
        raised.Object.Add<Canvas>().SortingOrder = 5;
        Box(0, 0, 50, 50, raised.Node);
        ButtonOn(Box(0, 0, 200, 100), "later");

        Click(20, 20);
        Click(150, 20);

        Assert.Equal(["raised", "later"], Heard);
    }

    [Fact]
    public void Quick_clicks_are_counted_even_within_one_frame()
    {
        var counts = new List<int>();
        Box(0, 0, 100, 100).Object.Add<EventTrigger>().Add(EventKind.Click, pointer => counts.Add(pointer!.ClickCount));

        Input.MoveTo(new Vector2(50));
        for (var i = 0; i < 2; i++)
        {
            Input.Press();
            Input.Release();
        }

        // One step handles both queued clicks, giving 1 and 2; the second that passes makes the
        // next click start again at 1.
        StepSeconds(1);
        Click(50, 50);

        Assert.Equal([1, 2, 1], counts);
    }

    [Fact]
    public void A_press_released_elsewhere_is_released_but_not_clicked()
    {
        // Enum.GetValues sorts by value, so the first five kinds depend on the numbering of
        // EventKind; a kind inserted early changes what is recorded here.
        Record(Box(0, 0, 100, 100), Enum.GetValues<EventKind>()[..5]);

        PressAt(50, 50);
        MoveTo(300, 50);
        Release();

        Assert.Equal(["Enter", "Press", "Exit", "Release"], Heard);
    }

    [Fact]
    public void Hover_covers_children_and_follows_things_that_move_under_a_resting_pointer()
    {
        var outer = Box(0, 0, 100, 100);
        Box(0, 0, 50, 50, outer);
        Record(outer, EventKind.Enter, EventKind.Exit);

        MoveTo(20, 20);
        // The pointer leaves the child but stays within the outer box, so neither an Exit nor a
        // second Enter may follow.
        MoveTo(80, 80);
        Assert.Equal(["Enter"], Heard);

        outer.AnchoredPosition += new Vector2(300, 0);
        // The pointer does not move here; the frame alone must notice that the box has gone from
        // under it.
        Step();
        Assert.Equal(["Enter", "Exit"], Heard);
    }

    /// <summary>
    /// A move of 8 stays below the threshold and ends as a click. A move of 40 passes it, scrolls
    /// by the full 40 without subtracting the threshold, and takes the press from the button.
    /// </summary>
    [Theory]
    [InlineData(8, 0, "Press Release clicked")]
    [InlineData(40, 40, "Press Release")]
    public void A_scroll_view_takes_over_a_press_that_passes_the_threshold(float moved, float scrolled, string heard)
    {
        var view = ScrollOn(Box(0, 0, 200, 200), 200, 1000);
        var button = ButtonOn(Box(0, 800, 200, 200, view.Content), "clicked");
        Record(button.Node, EventKind.Press, EventKind.Release);

        PressAt(100, 100);
        MoveTo(100, 100 + moved);
        Assert.Equal(scrolled, view.Content!.AnchoredPosition.Y, 0.01f);
        // On takeover the button hears Release while the pointer is still down, so the real
        // release later adds neither another Release nor a click.
        Assert.Equal(scrolled > 0, Heard.Contains("Release"));

        Release();
        Assert.Equal(heard, string.Join(' ', Heard));
    }

    [Theory]
    [InlineData("hidden", "Press Release")]
    [InlineData("switched off", "Press Release")]
    [InlineData("destroyed", "Press")]
    public void An_interrupted_press_ends_without_a_click(string interruption, string heard)
    {
        var box = Box(0, 0, 100, 100);
        Record(box, EventKind.Press, EventKind.Release, EventKind.Click);
        PressAt(50, 50);

        box.Object.Active = interruption != "hidden";
        EventSystem.Enabled = interruption != "switched off";
        if (interruption == "destroyed")
            box.Object.DestroyNow();
        Step();
        // Everything is usable again before the pointer is let go, which shows that an interrupted
        // press does not resume. A hidden box or a stopped system has already sent Release during
        // the step, while a destroyed box hears nothing more.
        box.Object.Active = EventSystem.Enabled = true;
        Release();

        Assert.Equal(heard, string.Join(' ', Heard));
    }

    [Fact]
    public void Nothing_is_clicked_while_the_system_is_off_or_with_another_button()
    {
        ButtonOn(Box(0, 0, 100, 100), "clicked");
        EventSystem.Enabled = false;
        Click(50, 50);

        EventSystem.Enabled = true;
        Input.Press(PointerButton.Secondary);
        Input.Release(PointerButton.Secondary);
        Step();

        Assert.Empty(Heard);
    }

    [Fact]
    public void A_listener_that_throws_or_hides_the_button_stops_no_other()
    {
        var button = Box(0, 0, 100, 100).Object.Add<Button>();
        button.Clicked.Add(() => throw new InvalidOperationException("broken"));
        button.Clicked.Add(() => button.Object.Active = false);
        // Clearing the list in the middle of the call must not drop the listener after it, so the
        // call has to work on the listeners as they stood when it began.
        button.Clicked.Add(button.Clicked.Clear);
        button.Clicked.Add(() => Heard.Add("last"));
        Record(button.Node, EventKind.Click);

        Click(50, 50);

        // The recorder on the same object still hears the click although the button was hidden
        // meanwhile; the exception ends up as a single reported fault.
        Assert.Equal(["last", "Click"], Heard);
        Assert.Contains("broken", Assert.Single(TakeFaults()));
    }

    [Fact]
    public void A_trigger_passes_on_the_kinds_it_has_no_entry_for()
    {
        var inner = Box(0, 0, 50, 50, ButtonOn(Box(0, 0, 100, 100), "outer").Node);
        // Two entries for the same kind are made, and Remove takes away one at a time. The three
        // clicks therefore give two, one and no recorded events, and only the last one climbs to
        // the outer button.
        Record(inner, EventKind.Click, EventKind.Click);

        for (var i = 0; i < 3; i++)
        {
            Click(20, 20);
            inner.Get<EventTrigger>()!.Remove(EventKind.Click);
        }

        Assert.Equal(["Click", "Click", "Click", "outer"], Heard);
    }

    [Fact]
    public void A_resting_pointer_and_a_blinking_caret_allocate_nothing()
    {
        var view = ScrollOn(Box(0, 0, 200, 200), 200, 1000);
        view.VerticalBar = Box(200, 0, 20, 200).Object.Add<Scrollbar>();
        ButtonOn(Box(0, 800, 200, 200, view.Content), "button");
        var field = Box(0, 300, 200, 50).Object.Add<InputField>();
        field.Label = LabelIn(field.Node);
        field.Value = "resting";
        field.BeginEditing();
        MoveTo(100, 100);
        // The first 90 frames let one-time work such as layout and glyph drawing finish, so the
        // count that follows covers only the resting state.
        Step(90);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(90);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
