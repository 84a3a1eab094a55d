namespace Thornmere.Host.Widgets;

public static partial class LuaUtil
{
    /// <summary>
    /// Covers the first button, or else toggle, at or below an object with a copy whose clicks call a function
    /// instead. With hide the copy is not seen. Destroying it gives the control its clicks back.
    /// </summary>
    public static SceneObject? RedirectClickEvent(SceneObject? go, LuaFunction? fn, bool hide)
    {
        if (!go.Exists())
            return null;

        var control = go.FindBelow<Button>(includeInactive: true)
            ?? (Control?)go.FindBelow<Toggle>(includeInactive: true);
        if (control is null)
        {
            Log.Error("SetSysNotOpen error: no target graphic");
            return null;
        }

        var cover = CoverOf(control.Face.IfAlive()?.Node ?? control.Node);
        if (control is Toggle)
            cover.Get<Toggle>()?.DestroyNow();
        var button = cover.GetOrAdd<Button>();
        button.Interactable = true;
        button.Face ??= cover.Get<Graphic>();
        button.Face?.Hittable = true;
        button.Clicked.Add(fn.AsCallback());
        if (hide)
            MakeUnseen(button);

        return cover;
    }

    private static SceneObject CoverOf(Node face)
    {
        var cover = Instantiate(face.Object, face);
        cover.Get<ButtonScale>()?.DestroyNow();
        cover.GetOrAdd<FollowTarget>().SetTarget(face);

        // A face that is stretched over its control has no size of its own for the copy to inherit.
        if (face is RectNode stretched)
            ((RectNode)cover.Node).Size = stretched.Size;

        return cover;
    }

    private static void MakeUnseen(Button button)
    {
        foreach (var child in button.Node.Children)
            child.Object.Destroy();

        button.Face?.Color = Color.White.WithAlpha(0);
    }
}
