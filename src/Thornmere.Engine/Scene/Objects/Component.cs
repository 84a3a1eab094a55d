namespace Thornmere.Engine;

/// <summary>A piece of behaviour or data on a <see cref="SceneObject"/>. Override the calls you need.</summary>
public abstract partial class Component : EngineObject
{
    private bool _enabled = true;

    /// <summary>The object that carries this component.</summary>
    public SceneObject Object { get; internal set; } = null!;

    /// <summary>The object's place in the scene.</summary>
    public Node Node => Object.Node;

    /// <summary>The name of the object that carries this component.</summary>
    public sealed override string Name
    {
        get => Object.Name;
        set => Object.Name = value;
    }

    /// <summary>A disabled component gets no per-frame calls; its routines go on.</summary>
    [Stored]
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (Object is not null)
                FollowState();
        }
    }

    /// <summary>Whether the component is enabled on an active object: true from OnEnable to OnDisable.</summary>
    public bool IsRunning { get; private set; }

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>() where T : class => Object.Get<T>();

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public Component? Get(Type type) => Object.Get(type);

    /// <summary>Runs once, as soon as the object is active, even when the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the component's first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    /// <summary>Runs each frame after all updates, routines and animations.</summary>
    protected virtual void OnLateUpdate() { }

    /// <summary>Runs each frame between the interface's layout and drawing.</summary>
    protected virtual void OnAfterLayout() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs when a component that has had its OnCreate is destroyed.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Runs when the application goes to the background (true) or comes back (false).</summary>
    protected virtual void OnSuspend(bool paused) { }

    /// <summary>Runs when the application ends, before anything is destroyed.</summary>
    protected virtual void OnQuit() { }

    /// <summary>Runs when this node, or one above it, was given another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Runs when a child of this node was added, removed or moved among its siblings.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>Runs when a child of this node was switched on or off, or its rectangle changed.</summary>
    protected virtual void OnChildChanged() { }

    /// <summary>Runs when the size or the pivot of this rectangle node changed.</summary>
    protected virtual void OnRectChanged() { }
}
