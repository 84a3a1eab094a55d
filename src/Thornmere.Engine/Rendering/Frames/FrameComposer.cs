/*
 * Records a pass or two for each running camera in one draw list, closes it with an overlay pass
 * in screen pixels and gives it to the display. DrawCamera and DrawCopy fill a second list and
 * draw it at once, which leaves the frame's list untouched. A camera with a filter takes two
 * passes: its view goes into a texture, which is then copied to the real target through the
 * filter. The static lists are scratch space and must be empty before they are filled.
 */
namespace Thornmere.Engine;

/// <summary>Turns the cameras and what they see into the frame's draw list, and hands it to the display.</summary>
internal static class FrameComposer
{
    private static readonly DrawList FrameList = new();
    private static readonly DrawList CopyList = new();
    private static readonly List<Camera> Cameras = [];
    private static readonly List<Sighting> Sightings = [];

    public static void DrawFrame()
    {
        FrameList.Clear();
        SortCameras();
        if (!Cameras.Exists(static camera => camera is { Target: null, Clears: true }))
            FrameList.BeginPass(new Pass(null, Rect.Unit, Color.Black, Matrix4x4.Identity));

        foreach (var camera in Cameras)
            AddCamera(FrameList, camera);

        Cameras.Clear();
        // Clears nothing, so the cameras' picture stays below. Across, pixel 0 lands at -1 in clip
        // space and pixel 720 at 1.
        FrameList.BeginPass(new Pass(null, Rect.Unit, null, Projections.Pixels(Screen.Size)));
        AddDrawables(FrameList, camera: null);
        DebugOverlay.Draw(FrameList);
        Platform.Current.Display.Draw(FrameList);
    }

    /// <summary>Draws one camera outside the frame's own drawing.</summary>
    public static void DrawCamera(Camera camera)
    {
        CopyList.Clear();
        AddCamera(CopyList, camera);
        Platform.Current.Display.Draw(CopyList);
    }

    public static void DrawCopy(Texture source, RenderTexture target, Material? material)
    {
        CopyList.Clear();
        AddCopy(CopyList, source, new Pass(target, Rect.Unit, Color.Transparent, Matrix4x4.Identity), material);
        Platform.Current.Display.Draw(CopyList);
    }

    private static void SortCameras()
    {
        foreach (var camera in Camera.Running)
        {
            // A null target is the screen and passes this test; only a destroyed texture drops its
            // camera.
            if (camera.Target is not { IsAlive: false })
                Cameras.Add(camera);
        }

        // Textures are drawn first, so that the screen shows them as they are in this frame.
        Cameras.Sort(static (a, b) => (a.Target is null, a.Depth, a.Id).CompareTo((b.Target is null, b.Depth, b.Id)));
    }

    private static void AddCamera(DrawList list, Camera camera)
    {
        var pass = new Pass(
            camera.Target, camera.Viewport, camera.Clears ? camera.ClearColor : null, camera.Projection);
        if (camera.Filter is not { } filter)
        {
            list.BeginPass(pass, camera);
            AddDrawables(list, camera);
            return;
        }

        var unfiltered = camera.UnfilteredPicture;
        // The viewport waits for the copy. Transparent stands in for a missing clear colour, or
        // old contents of the texture could show through.
        list.BeginPass(new Pass(unfiltered, Rect.Unit, pass.Clear ?? Color.Transparent, pass.Projection), camera);
        AddDrawables(list, camera);
        AddCopy(list, unfiltered, pass with { Projection = Matrix4x4.Identity }, filter);
    }

    private static void AddCopy(DrawList list, Texture source, Pass pass, Material? material)
    {
        Span<Vertex> quad = stackalloc Vertex[4];
        // Under an identity projection these corners, from -1 to 1, are already clip space and
        // fill the viewport.
        Vertex.WriteQuad(quad, new Rect(-1, -1, 2, 2), Rect.Unit, PackedColor.White);
        list.BeginPass(pass);
        list.AddQuads(quad, Matrix4x4.Identity, new Paint(source, material, Color.White));
    }

    private static void AddDrawables(DrawList list, Camera? camera)
    {
        // Without a camera both are zero, so each distance is 0 and order and id decide.
        var (eye, forward) = camera is null ? default : (camera.Node.Position, camera.Node.Forward);
        foreach (var drawable in Drawable.Running)
        {
            if (drawable.IsSeenBy(camera))
            {
                Sightings.Add(
                    new Sighting(drawable, drawable.DrawOrder, Vector3.Dot(drawable.SortPoint - eye, forward)));
            }
        }

        Sightings.Sort();
        foreach (var sighting in Sightings)
        {
            // A drawable may narrow the clip, which must not carry over to the next one.
            list.Clip = Rect.Unit;
            Faults.Guard((sighting.Drawable, list), static job => job.Drawable.Draw(job.list));
        }

        Sightings.Clear();
    }

    /// <summary>There is no depth buffer: lower orders are drawn first, then farther things, then older ones.</summary>
    private readonly record struct Sighting(Drawable Drawable, int Order, float Distance) : IComparable<Sighting>
    {
        /// <summary>
        /// The distances are swapped: for 5 against 3 it compares 3 to 5, so the farther one comes
        /// first.
        /// </summary>
        public int CompareTo(Sighting other) =>
            (Order, other.Distance, Drawable.Id).CompareTo((other.Order, Distance, other.Drawable.Id));
    }
}
