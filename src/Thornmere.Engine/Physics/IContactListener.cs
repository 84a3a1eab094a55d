namespace Thornmere.Engine;

/// <summary>A component that hears, while it is running, what the box collider on its object touches.</summary>
public interface IContactListener
{
    void OnContactBegan(BoxCollider other);

    /// <summary>The boxes have parted, or one was switched off; <paramref name="other"/> may be destroyed.</summary>
    void OnContactEnded(BoxCollider other)
    {
    }
}
