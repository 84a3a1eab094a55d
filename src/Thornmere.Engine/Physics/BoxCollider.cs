namespace Thornmere.Engine;

/// <summary>A box that moves, turns and scales with its node, for rays to hit and triggers to notice.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center;
    public Vector3 Size = Vector3.One;

    /// <summary>A contact is reported only when at least one of the two boxes is a trigger.</summary>
    public bool IsTrigger;

    /// <summary>The enabled colliders of active objects.</summary>
    internal static ActiveSet<BoxCollider> Running { get; } = new();

    internal OrientedBox InWorld => new(Node.LocalToWorld(Center), Node.Rotation, Size * Node.WorldScale);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
