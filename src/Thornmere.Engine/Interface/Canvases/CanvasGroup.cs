namespace Thornmere.Engine;

/// <summary>Fades or locks everything at and below its object. Groups inside groups multiply.</summary>
public sealed class CanvasGroup : Component
{
    [Stored]
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>When off, controls still catch the pointer but do not respond.</summary>
    [Stored]
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through to whatever lies behind.</summary>
    [Stored]
    public bool TakesPointer { get; set; } = true;

    /// <summary>Whether no group at or above a node locks its controls.</summary>
    public static bool AllowsInteraction(Node? node) =>
        node is null
        || (node.Get<CanvasGroup>() is not { Enabled: true, Interactable: false } && AllowsInteraction(node.Parent));
}
