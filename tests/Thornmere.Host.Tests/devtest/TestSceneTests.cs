/*
 * Loads the sample package's hand-test scenes and works them with simulated pointer and key input.
 * Open loads a scene and steps twice before a test looks anything up. Results are read from node
 * positions, component fields, drawn vertices and the log. Some components appear only later, so
 * those tests step until they can be found.
 */
namespace Thornmere.Host.Tests;

public sealed class TestSceneTests : IDisposable
{
    private static readonly Vector2 Middle = new(360, 640);

    private readonly TestWorld _world = new(TestPackage.Sample);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void An_unknown_scene_is_answered_with_the_known_ones() =>
        Assert.Contains("test_dial, test_drag,", Assert.Throws<InvalidDataException>(() => Scenes.Load("x")).Message);

    [Theory]
    [InlineData("test_drag", "Chest", true)]
    [InlineData("test_drag", "Potion", true)]
    [InlineData("test_drag_layer", "Chest", true)]
    [InlineData("test_drag_layer", "Shield", false)]
    public void A_dragged_thing_stays_under_the_pointer_until_it_is_let_go(string scene, string thing, bool moves)
    {
        Open(scene);
        var node = Scenes.Find(thing)!.Node;
        // The grab point lies 20 pixels off the node's position, so the node must move by the
        // drag's distance and not jump to the pointer.
        var (start, way) = (Camera.Main!.WorldToScreen(node.Position), new Vector2(90, 150));
        _world.Drag(start.XY() + new Vector2(20), start.XY() + new Vector2(20) + way);
        // With the button released, moving the pointer away must no longer carry the thing along.
        _world.Input.MoveTo(Middle);
        _world.Step(2);

        // A thing that may not move is expected exactly where it started, so its offset is zero.
        var expected = start + new Vector3(moves ? way : default, 0);
        Assert.InRange(Vector3.Distance(expected, Camera.Main.WorldToScreen(node.Position)), 0, 0.1f);
    }

    [Fact]
    public void Dragging_up_the_right_of_the_dial_turns_it_a_degree_a_pixel()
    {
        Open("test_dial");
        // The dial's component is not there right after loading, so the test waits for it and then
        // steps once more before using the pointer.
        _world.StepUntil(() => Scenes.FindAll<Test>().Any());
        _world.Step();
        _world.Input.MoveTo(new Vector2(470, 510));
        _world.Step();
        _world.Drag(new Vector2(470, 510), new Vector2(470, 570));
        // The pointer climbs 60 pixels, from 510 to 570, and num reads a quarter of that, 15.
        Assert.Equal(15, Scenes.FindAll<Test>().Single().num, tolerance: 0.01f);
    }

    [Fact]
    public void An_overridden_sprite_is_drawn_as_two_triangles()
    {
        Open("test_sprite");
        var drawn = _world.Drawn.Vertices.Length;
        Scenes.FindAll<VeStest>().Single().red.Sprite!.GeometryOverride = null;
        _world.Step();
        // Clearing the override takes four vertices out of the frame; everything else in the scene
        // stays as it was, so the difference belongs to this sprite.
        Assert.Equal(drawn - 4, _world.Drawn.Vertices.Length);
    }

    [Fact]
    public void The_input_scene_answers_its_keys_and_buttons()
    {
        Open("test_input");
        _world.StepUntil(() => Scenes.Find("@_text_heard") is not null);
        // P is struck twice, and every key gets a step of its own so that each press is seen
        // separately.
        foreach (var key in (Key[])[Key.A, Key.B, Key.V, Key.S, Key.G, Key.T, Key.P, Key.P])
        {
            _world.Input.Strike(key);
            _world.Step();
        }

        var keys = Scenes.FindAll<Inputtest>().Single();
        Assert.Equal("Canvas", keys.hurt!.Node.Parent!.Name);
        Assert.Contains(Scenes.FindAll<UIState>(), glyph => glyph.IsRunning);
        Assert.Equal(keys.transform2, keys.transform1.Parent);
        Assert.EndsWith("666", Scenes.Find("@_text_heard")!.Get<Text>()!.Value);
        // Only log lines that are whole numbers count, 30,003 altogether.
        Assert.Equal(3 + 10000 + 20000, _world.Logged.Count(line => int.TryParse(line, out _)));

        keys.TestAnim1();
        _world.StepSeconds(1);
        Assert.Single(_world.Logged, "----------");
        // TestAnim2 is a routine, so it has to be started and given time, unlike the direct call
        // above.
        keys.StartRoutine(keys.TestAnim2());
        _world.StepSeconds(1);
        Assert.Equal((false, true), (keys.sangshi1.IsRunning, keys.sangshi2.Get<Renderer>()!.IsRunning));
    }

    private void Open(string scene)
    {
        Scenes.Load(scene);
        _world.Step(2);
    }
}
