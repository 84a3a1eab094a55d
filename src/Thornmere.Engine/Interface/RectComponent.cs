namespace Thornmere.Engine;

/// <summary>A component of the interface: it needs an object made with a rectangle.</summary>
public abstract class RectComponent : Component
{
    public RectNode RectNode => Node as RectNode ?? throw new InvalidOperationException(
        $"The {GetType().Name} on '{Node.Path}' needs a rectangle. Give the object one in its template, " +
        $"or make it with {nameof(SceneObject)}.{nameof(SceneObject.WithRect)}.");

    /// <summary>Stores a setting and tells whether it differs from what was there.</summary>
    protected static bool Replace<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;

        setting = value;
        return true;
    }
}
