namespace Thornmere.Host.Widgets;

public static partial class LuaUtil
{
    /// <summary>Whether there is a main camera.</summary>
    public static bool HaveMainCamera => Camera.Main is not null;

    /// <summary>Where a point of the battlefield lies on the canvas, from its centre.</summary>
    public static Vector2 WorldToScreenPoint(Vector3 position) => CameraUtil.WorldToScreenPoint(position);

    /// <summary>Copies a template to the middle of a parent.</summary>
    public static SceneObject Instantiate(SceneObject template, Node? parent)
    {
        var copy = template.Copy(parent);
        if (copy.Node is RectNode rect)
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);

        copy.Node.Reset();
        return copy;
    }

    /// <summary>Activates or deactivates an object.</summary>
    public static void SetActive(SceneObject go, bool active) => go.Active = active;

    /// <summary>Whether an object and all its parents are active.</summary>
    public static bool IsActive(SceneObject go) => go.ActiveInScene;

    /// <summary>Places an object in its parent.</summary>
    public static void LocalPosition(SceneObject go, Vector3 position) => go.Node.LocalPosition = position;

    /// <summary>Places a node in its parent.</summary>
    public static void SetLocalPosition(Node node, float x, float y, float z) => node.LocalPosition = new(x, y, z);

    /// <summary>Places an object in its parent.</summary>
    public static void SetLocalPosition(SceneObject go, float x, float y, float z) =>
        SetLocalPosition(go.Node, x, y, z);

    [ScriptHidden]
    public static void SetLocalPosition(Component part, float x, float y, float z) =>
        SetLocalPosition(part.Node, x, y, z);

    /// <summary>Turns a node in its parent, in degrees.</summary>
    public static void SetLocalEulerAngles(Node node, float x, float y, float z) => node.LocalAngles = new(x, y, z);

    /// <summary>Turns an object in its parent, in degrees.</summary>
    public static void SetLocalEulerAngles(SceneObject go, float x, float y, float z) =>
        SetLocalEulerAngles(go.Node, x, y, z);

    [ScriptHidden]
    public static void SetLocalEulerAngles(Component part, float x, float y, float z) =>
        SetLocalEulerAngles(part.Node, x, y, z);

    /// <summary>Scales a node.</summary>
    public static void SetLocalScale(Node node, float x, float y, float z) => node.LocalScale = new(x, y, z);

    /// <summary>Scales an object.</summary>
    public static void SetLocalScale(SceneObject go, float x, float y, float z) => SetLocalScale(go.Node, x, y, z);

    [ScriptHidden]
    public static void SetLocalScale(Component part, float x, float y, float z) => SetLocalScale(part.Node, x, y, z);

    /// <summary>Puts a node under a parent: at its origin with reset, else where it stands in the world.</summary>
    public static void SetParent(Node node, Node? parent, bool reset)
    {
        node.SetParent(parent, keepPlace: true);
        if (reset)
            node.Reset();
    }

    /// <summary>The same for objects.</summary>
    public static void SetParent(SceneObject go, SceneObject? parent, bool reset) =>
        SetParent(go.Node, parent?.Node, reset);

    /// <summary>The same for an object and a node.</summary>
    public static void SetParent(SceneObject go, Node? parent, bool reset) => SetParent(go.Node, parent, reset);

    /// <summary>The same for a node and an object.</summary>
    public static void SetParent(Node node, SceneObject? parent, bool reset) => SetParent(node, parent?.Node, reset);

    /// <summary>The node that many levels further up; nothing beyond the root.</summary>
    public static Node? GetParent(Node? node, int levels) =>
        levels <= 0 || node is null ? node : GetParent(node.Parent, levels - 1);

    /// <summary>The node that many levels above an object's.</summary>
    public static Node? GetParent(SceneObject go, int levels) => GetParent(go.Node, levels);

    [ScriptHidden]
    public static Node? GetParent(Component part, int levels) => GetParent(part.Node, levels);

    /// <summary>Gives an object's image the size of its picture.</summary>
    public static void SetNativeSize(SceneObject go) => Required<Image>(go).SetNativeSize();

    /// <summary>Switches an object's toggle, if it has one.</summary>
    public static void SetToggleState(SceneObject? go, bool isOn) => go.IfAlive()?.Get<Toggle>()?.IsOn = isOn;

    /// <summary>Shows a player's head image in an object's raw image.</summary>
    public static void SetTexture(SceneObject go, string? address) =>
        XUIManager.Instance.SetTexture(Required<RawImage>(go), address);

    /// <summary>Plays a motion of the first figure at or below an object; with mix, fading into it.</summary>
    public static void PlayUIAnim(SceneObject go, string animName, bool loop, bool mix)
    {
        if (SkeletonIn(go) is not { } skeleton)
            return;

        if (!mix)
        {
            skeleton.ResetPose();
            skeleton.Stop();
        }

        skeleton.Play(animName, loop);
    }

    /// <summary>Sets how far that figure is into its motion, in seconds.</summary>
    public static void UpdateUIAnim(SceneObject go, float time) => SkeletonIn(go)?.Time = time;

    private static Skeleton? SkeletonIn(SceneObject go) =>
        go.FindBelow<FigureGraphic>()?.Skeleton is { Figure: not null } skeleton ? skeleton : null;

    private static T Required<T>(SceneObject go) where T : Component =>
        go.Get<T>() ?? throw new ArgumentException($"'{go.Node.Path}' has no {typeof(T).Name}.");
}
