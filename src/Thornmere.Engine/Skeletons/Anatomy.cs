namespace Thornmere.Engine;

/// <summary>A joint, placed in pixels from its parent's. Parents come first; the root's parent is -1.</summary>
public sealed record Bone(string Name, int Parent, float X, float Y);

/// <summary>A place on a bone that shows at most one of its pictures. Shadows and lights do not flash.</summary>
public sealed record BodyPart(string Name, int Bone, Cutout[] Cutouts, bool Flashes = true)
{
    /// <summary>The picture for a skin and a look. A look that was not drawn falls back to the plain one.</summary>
    public Cutout? Choose(int skin, int look) => Find(skin, look) ?? Find(skin, Cutout.PlainLook);

    private Cutout? Find(int skin, int look)
    {
        Cutout? common = null;
        foreach (var cutout in Cutouts)
        {
            if (cutout.Look != look)
                continue;
            if (cutout.Skin == skin)
                return cutout;
            if (cutout.Skin == Cutout.EverySkin)
                common = cutout;
        }

        return common;
    }
}

/// <summary>One picture of a part: its area in pixels from the bone's joint, and its place in the atlas.</summary>
public sealed record Cutout(int Skin, int Look, Rect Area, Rect Uv)
{
    public const int EverySkin = -1;
    public const int PlainLook = 0;
}
