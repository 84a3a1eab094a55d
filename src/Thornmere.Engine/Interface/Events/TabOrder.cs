namespace Thornmere.Engine;

/// <summary>The way Tab takes: through the controls that the pointer could reach, in hierarchy order.</summary>
internal static class TabOrder
{
    public static void Advance(bool backwards)
    {
        var controls = Scenes.FindAll<Control>().Where(control => control.IsRunning).ToList();
        if (backwards)
            controls.Reverse();

        var after = controls.FindIndex(control => control.Object == EventSystem.Selected) + 1;
        var next = controls.Skip(after).Concat(controls.Take(after))
            .FirstOrDefault(control => control.IsUsable && IsReachable(control));
        next?.SelectByKeyboard();
    }

    /// <summary>
    /// Whether nothing covers the control. One that can be scrolled into view counts as its view does.
    /// </summary>
    public static bool IsReachable(Control control)
    {
        for (var node = control.Node; node is not null; node = ScrollView.Around(node)?.Node)
        {
            if (node.Object.FindAllBelow<Graphic>().Exists(graphic => HitsWithin(node, graphic.RectNode)))
                return true;
        }

        return false;
    }

    private static bool HitsWithin(Node target, RectNode aim) =>
        EventSystem.ObjectAt(aim.LocalToScreen(aim.Rect.Center))?.Node.IsWithin(target) ?? false;
}
