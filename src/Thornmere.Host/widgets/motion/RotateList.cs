namespace Thornmere.Host.Widgets;

/// <summary>Fans its children out like a hand of cards, then switches itself off.</summary>
public sealed class RotateList : Component
{
    /// <summary>Degrees between neighbours.</summary>
    public float angle = 6.5f;

    /// <summary>Whether hidden children keep their place in the fan.</summary>
    public bool includeInactive;

    /// <summary>Set to true to have the children fanned again.</summary>
    public bool Rerotate
    {
        set => Enabled |= value;
    }

    protected override void OnUpdate()
    {
        var fan = Array.FindAll(Node.Children.ToArray(), child => includeInactive || child.Object.Active);
        for (var i = 0; i < fan.Length; i++)
            fan[i].LocalAngles = new Vector3(0, 0, angle * 0.5f * (fan.Length - 1) - angle * i);

        Enabled = false;
    }
}
