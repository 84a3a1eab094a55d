namespace Thornmere.Packer.Tests;

/// <summary>A component with one field of every sort that a template can set.</summary>
public sealed class Holder : Component
{
    public int count = 7;
    public long Big;
    public float Share;
    public string Label = "";
    public Blend Blend;
    public Color Color;
    public Edges Padding;
    public int HitMask;
    public Sprite? Sprite;
    public Material? Material;
    public SceneObject? Target;
    public Holder? Peer;
    public RectNode[] Rects = [];
    public List<Slot> Slots = [];

    [Stored]
    public struct Slot
    {
        public string Key;
        public Node? Node;
    }
}
