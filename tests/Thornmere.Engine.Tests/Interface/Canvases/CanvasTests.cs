/*
 * Checks how canvases order, place, clip, batch and hit-test their graphics. Each test builds a
 * small tree with the CanvasWorld helpers, steps a frame where drawing matters, then compares the
 * quads, textures and clip of that frame with what GraphicsAt finds at a pixel. The expected
 * numbers rest on a screen of 720 by 1280 pixels. The canvas starts as an overlay, and
 * StandBeforeCamera switches it to a camera of its own.
 */
namespace Thornmere.Engine.Tests;

public sealed class CanvasTests : IDisposable
{
    private readonly CanvasWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Branches_are_drawn_and_hit_by_order_then_by_hierarchy_with_renderers_in_between()
    {
        // Sprite renderers are drawn by a camera, so the canvas must stand before one for the
        // effect to come between its branches.
        StandBeforeCamera();
        var (older, younger, back) = (Picture(), Picture(), Picture());
        older.Object.Add<Canvas>().SortingOrder = younger.Object.Add<Canvas>().SortingOrder = 100;
        // Both branches have order 100, so the hierarchy decides: as last sibling, the older
        // picture is now drawn after the younger.
        older.Node.MakeLastSibling();
        var inheriting = Picture(parent: back);
        // Without its own order the canvas ignores the 500 and is drawn with its parent, below the
        // effect at 50.
        var canvas = inheriting.Object.Add<Canvas>();
        (canvas.OwnOrder, canvas.SortingOrder) = (false, 500);
        var effect = new SceneObject().Add<SpriteRenderer>();
        (effect.Sprite, effect.SortingOrder) = (CanvasWorld.NewSprite(), 50);

        _world.Step();

        Sprite[] drawn = [back.Sprite!, inheriting.Sprite!, effect.Sprite, younger.Sprite!, older.Sprite!];
        Assert.Equal(drawn.Select(sprite => sprite.Texture), _world.Textures);
        // Hits run from front to back, the reverse of the drawing order, and leave out the effect,
        // which is no canvas graphic.
        Assert.Equal([older, younger, inheriting, back], _world.GraphicsAt(50, 50));
    }

    [Theory]
    [InlineData(CanvasMode.Overlay, false)]
    [InlineData(CanvasMode.Camera, false)]
    [InlineData(CanvasMode.Camera, true)]
    public void A_canvas_covers_the_screen_at_its_reference_size(CanvasMode mode, bool orthographic)
    {
        // The screen is 2 times the reference width but 2.56 times its height. The smaller factor
        // wins, so the canvas is 360 wide and 1280 / 2 = 640 high. The point (10, 20) in a box at
        // (100, 200) is (110, 220) on the canvas and so (220, 440) on the screen. The camera is
        // turned to show that the canvas follows it.
        var camera = StandBeforeCamera();
        (camera.Orthographic, camera.Node.Angles) = (orthographic, new Vector3(20, 70, 0));
        (_world.Canvas.Mode, _world.Canvas.ReferenceSize) = (mode, new Vector2(360, 500));
        var box = _world.Box(100, 200, 50, 50);

        _world.Step();

        Assert.Equal(new Vector2(360, 640), ((RectNode)_world.Canvas.Node).Size);
        Near.Equal(new Vector2(220, 440), box.LocalToScreen(new Vector2(10, 20), _world.Canvas.Viewer), 0.05f);
        Near.Equal(new Vector2(10, 20), box.ScreenToLocal(new Vector2(220, 440), _world.Canvas.Viewer)!.Value, 0.05f);
    }

    [Fact]
    public void A_canvas_before_no_named_camera_takes_the_last_drawn_of_those_that_see_its_layer()
    {
        const int Layer = 5;
        _world.Canvas.Mode = CanvasMode.Camera;
        _world.Canvas.Object.Layer = Layer;
        // With no camera to take, a canvas in camera mode falls back to being an overlay.
        Assert.True(_world.Canvas.IsOverlay);

        // Depth 20 is drawn last but does not see layer 5, so depth 10 wins. The camera at depth 5
        // is made last, which rules out a choice by age.
        Running(depth: 20, mask: 1 << 3);
        var seeing = Running(depth: 10, mask: 1 << Layer);
        Running(depth: 5, mask: Layers.All);
        Assert.Same(seeing, _world.Canvas.Viewer);

        seeing.Enabled = false;
        Assert.Equal(5, _world.Canvas.Viewer!.Depth);
    }

    [Fact]
    public void A_canvas_in_the_world_is_hit_where_its_camera_sees_it()
    {
        var camera = StandBeforeCamera();
        (camera.FieldOfView, _world.Canvas.Mode) = (90, CanvasMode.World);
        // At a distance of 1280, a 90 degree view shows 2560 units over 1280 pixels, half a pixel
        // to the unit. The canvas's bottom left corner lies on the camera's axis, at the screen's
        // centre (360, 640), so the 100-unit picture reaches to (410, 690): 405 hits and 415
        // misses.
        _world.Canvas.Node.Position = new Vector3(360, 640, 1280);
        var picture = Picture();

        Assert.Equal([picture], _world.GraphicsAt(405, 685));
        Assert.Empty(_world.GraphicsAt(415, 685));

        // Half a turn puts the canvas behind the camera, where nothing may be hit.
        camera.Node.Angles = new Vector3(0, 180, 0);
        Assert.Empty(_world.GraphicsAt(315, 595));
    }

    [Theory]
    [InlineData("inactive", false)]
    [InlineData("disabled canvas", false)]
    [InlineData("unseen layer", false)]
    [InlineData("scaled to nothing", false)]
    [InlineData("canvas takes no pointer", true)]
    [InlineData("group takes no pointer", true)]
    [InlineData("not hittable", true)]
    [InlineData("unregistered", true)]
    public void The_pointer_passes_through(string reason, bool stillDrawn)
    {
        // Mask 1 sees layer 0 only, which makes layer 31 the unseen one below.
        StandBeforeCamera().CullingMask = 1;
        var window = _world.Box(0, 0, 100, 100).Object;
        var picture = Picture(parent: window.Node);
        var canvas = window.Add<Canvas>();
        _world.Step();
        Assert.Equal([picture], _world.GraphicsAt(50, 50));

        // Each assignment keeps its harmless value unless its own reason is being tested, so only
        // one thing differs from the state that was just hit.
        window.Active = reason != "inactive";
        window.Layer = reason == "unseen layer" ? 31 : 0;
        window.Node.LocalScale = reason == "scaled to nothing" ? Vector3.Zero : Vector3.One;
        window.Add<CanvasGroup>().TakesPointer = reason != "group takes no pointer";
        canvas.Enabled = reason != "disabled canvas";
        canvas.TakesPointer = reason != "canvas takes no pointer";
        picture.Hittable = reason != "not hittable";
        if (reason == "unregistered")
            canvas.Unregister(picture);
        _world.Step();

        Assert.Empty(_world.GraphicsAt(50, 50));
        // The window has no graphic of its own, so any quad here comes from the picture.
        Assert.Equal(stillDrawn, _world.Quads.Length > 0);
    }

    [Fact]
    public void A_graphic_is_registered_with_whichever_canvas_is_nearest()
    {
        var nested = _world.Add<Canvas>(0, 0, 100, 100);
        var picture = Picture();

        picture.Node.SetParent(nested.Node);
        Assert.Equal([picture], nested.HittableGraphics);
        Assert.Empty(_world.Canvas.HittableGraphics);

        // Only the canvas component goes. Its object and the picture below it stay, and the
        // picture must move to the next canvas up.
        nested.DestroyNow();
        Assert.Equal([picture], _world.GraphicsAt(50, 50));

        picture.Object.DestroyNow();
        Assert.Empty(_world.Canvas.HittableGraphics);
    }

    [Fact]
    public void Groups_multiply_their_alpha_and_lock_all_below_them()
    {
        var outer = _world.Add<CanvasGroup>(0, 0, 100, 100);
        var picture = Picture(parent: outer);
        // A canvas with its own order still obeys the groups above it: 0.5 * 0.4 * 255 = 51 for
        // the alpha, and the outer group's lock reaches the picture although its own group allows
        // interaction.
        picture.Object.Add<Canvas>().SortingOrder = 5;
        (outer.Alpha, outer.Interactable, picture.Object.Add<CanvasGroup>().Alpha) = (0.5f, false, 0.4f);

        _world.Step();

        Assert.Equal(51, _world.Drawn.Vertices[0].Color.A);
        Assert.False(CanvasGroup.AllowsInteraction(picture.Node));
        Assert.True(CanvasGroup.AllowsInteraction(_world.Canvas.Node));
    }

    [Fact]
    public void Masks_cut_and_cull_what_is_below_them_unless_it_has_its_own_order()
    {
        // The inner mask starts at x = 90 and the outer one ends at (180, 320), so their overlap
        // is 90 to 180 by 0 to 320. As shares of the screen that is 90 / 720 = 0.125 to 180 / 720
        // = 0.25 across, and up to 320 / 1280 = 0.25 in height. The cut picture keeps its full
        // quad and is trimmed by the clip; the other starts at y = 400, beyond the overlap, and
        // yields no quad.
        var inner = _world.Add<ClipMask>(90, 0, 500, 500, _world.Add<ClipMask>(0, 0, 180, 320));
        var (cut, outside) = (Picture(parent: inner), Picture(y: 400, parent: inner));

        _world.Step();

        Assert.Equal([new Rect(90, 0, 100, 100)], _world.Quads);
        Near.Equal(new Vector2(0.125f, 0), _world.Drawn.Batches[0].State.Clip.Min);
        Near.Equal(new Vector2(0.25f, 0.25f), _world.Drawn.Batches[0].State.Clip.Max);
        Assert.Equal([cut], _world.GraphicsAt(175, 50));
        Assert.Empty(_world.GraphicsAt(185, 50));

        // A new canvas has its own order, which frees the picture from both masks.
        outside.Object.Add<Canvas>();
        _world.Step();
        Assert.Equal(2, _world.Quads.Length);
        Assert.Equal([outside], _world.GraphicsAt(185, 450));
    }

    [Fact]
    public void Rows_share_their_draw_calls_but_nothing_moves_under_what_it_covers()
    {
        var (panel, icon) = (CanvasWorld.NewSprite(), CanvasWorld.NewSprite());
        // Rows are 110 apart and 100 high, so they never overlap, and all panels, then all icons,
        // then all texts can each go in one draw call.
        for (var row = 0; row < 10; row++)
        {
            Picture(y: row * 110).Sprite = panel;
            Picture(y: row * 110).Sprite = icon;
            _world.Add<Text>(0, row * 110, 100, 100).Value = $"Row {row}";
        }

        _world.Step();
        Texture[] rows = [panel.Texture, icon.Texture, GlyphAtlas.Current.Texture];
        Assert.Equal(rows, _world.Textures);

        // 550 is the place of row 5. This panel covers that row's icon and text, so joining the
        // first draw call would put it beneath them; it needs a fourth.
        Picture(y: 550).Sprite = panel;
        _world.Step();
        Assert.Equal([.. rows, panel.Texture], _world.Textures);
    }

    [Fact]
    public void A_frame_in_which_things_only_move_allocates_nothing()
    {
        StandBeforeCamera();
        var list = _world.Add<VerticalLayout>(0, 0, 300, 300, _world.Add<ClipMask>(0, 0, 300, 300));
        for (var row = 0; row < 5; row++)
            _world.Add<Text>(0, 0, 100, 100, Picture(parent: list)).Value = "Briar 荆棘";
        Picture().Object.Add<Canvas>().SortingOrder = 3;
        var hits = new List<Graphic>();

        // The first round is not measured: it lets buffers grow and code be compiled.
        Play();

        // While the runtime swaps in optimised code it may count the rest of an allocation buffer once. An allocation
        // of our own would show in every round, so one clean round out of three is proof enough.
        Assert.Contains(0, Enumerable.Range(0, 3).Select(_ => AllocatedBy(Play)));

        static long AllocatedBy(Action play)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            play();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        void Play()
        {
            for (var y = 0; y < 250; y += 10)
            {
                list.RectNode.AnchoredPosition = new Vector2(0, y);
                // The list is reused here because the helper in CanvasWorld makes a new one on
                // each call, which would count as an allocation.
                Canvas.GraphicsAt(new Vector2(50), hits);
                _world.Step();
            }
        }
    }

    /// <summary>
    /// Each picture gets a sprite with a texture of its own, so a texture identifies its picture
    /// and two pictures share a draw call only when a test gives them the same sprite.
    /// </summary>
    private Image Picture(float y = 0, Component? parent = null)
    {
        var image = _world.Add<Image>(0, y, 100, 100, parent);
        image.Sprite = CanvasWorld.NewSprite();
        return image;
    }

    private static Camera Running(float depth, int mask)
    {
        var camera = new SceneObject().Add<Camera>();
        (camera.Depth, camera.CullingMask) = (depth, mask);
        return camera;
    }

    private Camera StandBeforeCamera()
    {
        _world.Canvas.Mode = CanvasMode.Camera;
        return _world.Canvas.Camera = new SceneObject().Add<Camera>();
    }
}
