namespace Thornmere.Engine;

/// <summary>Where an object stands: its position, rotation and scale, and its place in the hierarchy.</summary>
public partial class Node : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _toWorld;
    private bool _moved = true;

    internal Node() { }

    [Stored]
    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    [Stored]
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => Change(ref _localRotation, value);
    }

    [Stored]
    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    /// <summary>The local rotation as degrees about x, y and z.</summary>
    public Vector3 LocalAngles
    {
        get => LocalRotation.ToAngles();
        set => LocalRotation = Engine.Rotation.FromAngles(value);
    }

    /// <summary>The position in the world.</summary>
    public Vector3 Position
    {
        get => ToWorld.Translation;
        set => LocalPosition = Parent?.WorldToLocal(value) ?? value;
    }

    /// <summary>The rotation in the world.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation =
            Quaternion.Normalize(Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value);
    }

    /// <summary>The rotation in the world as degrees about x, y and z.</summary>
    public Vector3 Angles
    {
        get => Rotation.ToAngles();
        set => Rotation = Engine.Rotation.FromAngles(value);
    }

    /// <summary>The product of all scales above; exact unless a turned node lies under an uneven scale.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    /// <summary>The node's +z in the world. Setting it turns the node that way, upright.</summary>
    public Vector3 Forward
    {
        get => Rotation.Turn(Vector3.UnitZ);
        set => Rotation = Engine.Rotation.Facing(value);
    }

    public Vector3 Right => Rotation.Turn(Vector3.UnitX);

    public Vector3 Up => Rotation.Turn(Vector3.UnitY);

    /// <summary>Takes local points to the world.</summary>
    public ref readonly Matrix4x4 ToWorld
    {
        get
        {
            if (_moved)
                Recompute();
            return ref _toWorld;
        }
    }

    public Vector3 LocalToWorld(Vector3 point) => Vector3.Transform(point, ToWorld);

    /// <summary>A world point in this node's space. An axis that is scaled to nothing gives 0.</summary>
    public Vector3 WorldToLocal(Vector3 point)
    {
        var inParent = (Parent?.WorldToLocal(point) ?? point) - LocalPosition;
        return Unscale(Quaternion.Conjugate(LocalRotation).Turn(inParent), LocalScale);
    }

    /// <summary>Turns the node, upright, towards a point in the world, unless it stands on that point.</summary>
    public void Face(Vector3 point)
    {
        if (point != Position)
            Forward = point - Position;
    }

    private static Vector3 Unscale(Vector3 value, Vector3 scale) => new(
        scale.X == 0 ? 0 : value.X / scale.X,
        scale.Y == 0 ? 0 : value.Y / scale.Y,
        scale.Z == 0 ? 0 : value.Z / scale.Z);

    private void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;

        field = value;
        MarkMoved();
    }

    private void MarkMoved()
    {
        if (_moved)
            return;

        _moved = true;
        foreach (var child in _children)
            child.MarkMoved();
    }

    private void Recompute()
    {
        var local = Matrix4x4.CreateScale(_localScale);
        if (!_localRotation.IsIdentity)
            local *= Matrix4x4.CreateFromQuaternion(_localRotation);

        local.Translation = _localPosition;
        _toWorld = Parent is null ? local : local * Parent.ToWorld;
        _moved = false;
    }
}
