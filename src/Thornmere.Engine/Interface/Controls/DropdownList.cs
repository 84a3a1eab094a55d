/*
 * Builds a dropdown's open list from a copy of its template. Open makes a veil under the root
 * canvas, fills and places the copied panel beside the template, then lifts it onto the veil and
 * selects the current row. Choices, Escape and presses on the veil go to the owner, whose Close
 * destroys the veil.
 */
namespace Thornmere.Engine;

/// <summary>The open list of a <see cref="Dropdown"/>, on a veil that closes it when pressed.</summary>
internal sealed class DropdownList : Component, IPressable
{
    private const int AboveEverything = 30000;

    /// <summary>
    /// The row at an index stands for the option at that index.
    /// </summary>
    private readonly List<Toggle> _rows = [];
    private Dropdown _owner = null!;

    public static DropdownList Open(Dropdown owner)
    {
        // Checked before anything is made, so that a failure leaves no veil behind.
        if (owner is not { List: { } template, Row: { } row } || !row.Node.IsWithin(template))
            throw new InvalidOperationException($"The dropdown '{owner.Node.Path}' needs a List with its Row inside.");

        var list = MakeVeil(owner).Add<DropdownList>();
        list._owner = owner;

        var panel = (RectNode)template.Object.Copy(template.Parent).Node;
        list.AddRows(panel, panel.Object.FindBelow<Toggle>(includeInactive: true)!);
        KeepOnScreen(panel, owner.RectNode);
        Lift(panel, list.Node);
        panel.Object.Active = true;

        // The owner opens only with at least one option and clamps its value, so this row exists.
        var current = list._rows[owner.Value];
        ScrollView.Around(current.Node)?.Reveal(current.RectNode);
        current.Select();
        return list;
    }

    public void OnPress(PointerEvent pointer)
    {
        if (pointer.Over == Object)
            _owner.Close();
    }

    public void OnRelease(PointerEvent pointer) { }

    private static SceneObject MakeVeil(Dropdown owner)
    {
        var veil = SceneObject.WithRect("Dropdown list", Canvas.Containing(owner.Node)?.Root.Node);
        // A canvas on a layer that the camera does not see would hide the list.
        veil.Layer = veil.Node.Parent?.Object.Layer ?? owner.Object.Layer;
        ((RectNode)veil.Node).FillParent();
        veil.Add<Canvas>().SortingOrder = AboveEverything;
        veil.Add<PointerArea>();
        return veil;
    }

    /// <summary>A list that would pass the bottom of the screen opens upwards, mirrored about its control.</summary>
    private static void KeepOnScreen(RectNode panel, RectNode control)
    {
        if (panel.LocalToScreen(panel.Rect.Min).Y >= 0)
            return;

        var middle = panel.LocalToWorld(new Vector3(panel.Rect.Center, 0));
        var mirror = control.LocalToWorld(new Vector3(control.Rect.Center, 0));
        // With the control's middle at 100 and the panel's at 40, the panel moves up 120, to 160.
        panel.Position += new Vector3(0, 2 * (mirror.Y - middle.Y), 0);
    }

    private static void Lift(RectNode panel, Node onto)
    {
        // Changing the anchors can disturb size and place, so both are read first and put back
        // afterwards.
        var (size, position) = (panel.Size, panel.Position);
        panel.AnchorMin = panel.AnchorMax = new Vector2(0.5f);
        panel.Size = size;
        panel.Position = position;
        panel.SetParent(onto, keepPlace: true);
    }

    private void AddRows(RectNode panel, Toggle pattern)
    {
        var first = pattern.RectNode;
        var holder = (RectNode)first.Parent!;
        var height = first.Height * _owner.Options.Count;
        if (holder == panel)
        {
            // Rows directly in the panel: the gap above the first is repeated below the last. Five
            // rows of 20 with a gap of 4 give 108.
            panel.Height = height + 2 * (panel.Rect.Max.Y - first.LocalPosition.Y - first.Rect.Max.Y);
        }
        else
        {
            var view = (RectNode)holder.Parent!;
            // Rows in a scrolled holder: the panel only gives up unused height. A view of 200 with
            // 120 of rows takes 80 off; with 300 of rows the panel stays and the holder scrolls.
            panel.Height -= Math.Max(view.Height - height, 0);
            holder.Height = height;
        }

        // Copies start hidden too, and each is shown once it is set up.
        pattern.Object.Active = false;
        for (var position = 0; position < _owner.Options.Count; position++)
            AddRow(pattern, position);
    }

    private void AddRow(Toggle pattern, int position)
    {
        var row = pattern.Object.Copy(pattern.Node.Parent);
        var rect = (RectNode)row.Node;
        rect.AnchoredPosition -= new Vector2(0, rect.Height * position);
        row.FindBelow<Text>()?.Value = _owner.Options[position];
        row.Add<RowKeys>().Place = (this, position);
        row.Active = true;

        var toggle = row.Get<Toggle>()!;
        // Set before the listener is added, so that it does not count as a choice.
        toggle.IsOn = position == _owner.Value;
        toggle.Changed.Add(_ =>
        {
            // Closing first means that listeners to the new value find the list gone.
            _owner.Close();
            _owner.Value = position;
        });
        _rows.Add(toggle);
    }

    private sealed class RowKeys : Component, IKeyReader
    {
        public (DropdownList List, int Position) Place { get; set; }

        public bool OnKey(InputEvent key)
        {
            var owner = Place.List._owner;
            if (key.Key == Key.Escape)
                owner.Close();
            else if (owner.PositionAfter(key.Key, Place.Position) is { } next)
                Place.List._rows[next].SelectByKeyboard();
            else
                return false;

            return true;
        }
    }
}
