namespace Thornmere.Engine;

/// <summary>All of a figure but its picture, as a bundle stores it. Parts are listed back to front.</summary>
public sealed record FigurePlan(Bone[] Bones, BodyPart[] Parts, string[] Skins, Motion[] Motions)
{
    /// <summary>The bone's number, or -1.</summary>
    public int FindBone(string name)
    {
        for (var bone = 0; bone < Bones.Length; bone++)
        {
            if (Bones[bone].Name == name)
                return bone;
        }

        return -1;
    }

    public Motion? FindMotion(string name)
    {
        foreach (var motion in Motions)
        {
            if (motion.Name == name)
                return motion;
        }

        return null;
    }
}
