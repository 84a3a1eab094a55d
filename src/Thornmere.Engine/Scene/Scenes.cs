namespace Thornmere.Engine;

/// <summary>The objects in play: those of the current scene and those that persist across scenes.</summary>
public static partial class Scenes
{
    static Scenes() => ProcessState.OnReset(() =>
    {
        TopNodes.Clear();
        Current = "";
    });

    /// <summary>The name of the scene that was loaded last.</summary>
    public static string Current { get; private set; } = "";

    /// <summary>The nodes without a parent.</summary>
    public static IReadOnlyList<Node> Roots => TopNodes;

    internal static List<Node> TopNodes { get; } = [];

    /// <summary>The first active object of a name; "a/b" is the child "b" of an object named "a".</summary>
    public static SceneObject? Find(string path)
    {
        var names = path.Split('/', 2);
        return FindAll<Node>()
            .Where(node => node.Name == names[0])
            .Select(node => (names.Length == 1 ? node : node.Find(names[1]))?.Object)
            .FirstOrDefault(found => found is { ActiveInScene: true });
    }

    public static SceneObject? FindTagged(string tag) => FindAll<Node>().Find(node => node.Object.Tag == tag)?.Object;

    /// <summary>Every component of a type in the scene, in hierarchy order.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in TopNodes)
        {
            if (includeInactive || root.Object.Active)
                root.Object.CollectBelow(found, includeInactive);
        }

        return found;
    }

    /// <summary>Destroys all that does not persist, and puts copies of a template's children in its place.</summary>
    public static void Replace(string name, SceneObject template)
    {
        DestroyRoots(root => !root.Persists);
        Current = name;

        // Copied as one tree, so that references between the scene's objects lead to the copies.
        var holder = new TreeCopier().Copy(template);
        var roots = holder.Node.Children.ToArray();
        foreach (var root in roots)
        {
            root.Detach();
            root.LeaveTemplate(parent: null, activate: false);
        }

        holder.DestroyNow();
        foreach (var root in roots)
            root.Object.FollowActivity();
    }

    internal static void DestroyAll() => DestroyRoots(_ => true);

    private static void DestroyRoots(Func<SceneObject, bool> which)
    {
        foreach (var root in TopNodes.Select(node => node.Object).Where(which).ToArray())
            root.DestroyNow();
    }
}
