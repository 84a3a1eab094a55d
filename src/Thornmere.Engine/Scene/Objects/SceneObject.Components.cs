using System.Runtime.InteropServices;

namespace Thornmere.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];

    /// <summary>The node, then the other components in the order they were added.</summary>
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(_components);

    /// <summary>Adds a component. On an active object its OnCreate and OnEnable run before this returns.</summary>
    public T Add<T>() where T : Component, new() => Attach(new T());

    /// <inheritdoc cref="Add{T}"/>
    public Component Add(Type type) => type.IsSubclassOf(typeof(Component))
        ? Attach((Component)Activator.CreateInstance(type)!)
        : throw new ArgumentException($"{type.Name} is not a component.");

    /// <summary>The first component of a class or interface on this object.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <inheritdoc cref="Get{T}"/>
    public Component? Get(Type type) => _components.Find(type.IsInstanceOfType);

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The nearest component of a type on this object or above it.</summary>
    public T? FindAbove<T>(bool includeInactive = false) where T : class
    {
        for (var node = Node; node is not null; node = node.Parent)
        {
            if ((includeInactive || node.Object.ActiveInScene) && node.Get<T>() is { } match)
                return match;
        }

        return null;
    }

    /// <summary>
    /// The first component of a type on this object or below it, in hierarchy order. The object itself always
    /// counts; switched-off branches below it count only when asked for.
    /// </summary>
    public T? FindBelow<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in Node.Children)
        {
            if ((includeInactive || child.Object.Active) && child.Object.FindBelow<T>(includeInactive) is { } match)
                return match;
        }

        return null;
    }

    /// <summary>Every component that <see cref="FindBelow{T}"/> would consider, in hierarchy order.</summary>
    public List<T> FindAllBelow<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectBelow(found, includeInactive);
        return found;
    }

    /// <summary>Like <see cref="FindAllBelow{T}"/>, appending to the caller's list.</summary>
    public void CollectBelow<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in Node.Children)
        {
            if (includeInactive || child.Object.Active)
                child.Object.CollectBelow(found, includeInactive);
        }
    }

    /// <summary>Makes a call on each component; the call may add or destroy components.</summary>
    internal void Broadcast(Action<Component> call)
    {
        for (var i = 0; ActiveInScene && i < _components.Count; i++)
            call(_components[i]);
    }

    internal void Forget(Component component) => _components.Remove(component);

    private T Attach<T>(T component) where T : Component
    {
        if (IsDying)
        {
            throw new InvalidOperationException(
                $"'{Name}' has been destroyed and takes no {component.GetType().Name}.");
        }
        if (component is Node)
            throw new InvalidOperationException($"'{Name}' has its node already; see {nameof(WithRect)}.");

        component.Object = this;
        _components.Add(component);
        component.FollowState();
        return component;
    }
}
