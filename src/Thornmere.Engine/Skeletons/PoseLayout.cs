namespace Thornmere.Engine;

/// <summary>What a motion can change of a bone: pixels from its joint, degrees anticlockwise, and factors.</summary>
public enum BoneValue { X, Y, Turn, Width, Height, Opacity }

/// <summary>Numbers the values of a pose: those of each bone in turn, then the look of every part.</summary>
public static class PoseLayout
{
    private const int ValuesPerBone = 6;

    public static int Of(int bone, BoneValue value) => bone * ValuesPerBone + (int)value;

    public static int LookOf(int part, int boneCount) => boneCount * ValuesPerBone + part;

    /// <summary>The values of a figure standing as it was drawn.</summary>
    internal static float[] Rest(FigurePlan plan)
    {
        var values = new float[LookOf(plan.Parts.Length, plan.Bones.Length)];
        for (var bone = 0; bone < plan.Bones.Length; bone++)
        {
            values[Of(bone, BoneValue.Width)] = 1;
            values[Of(bone, BoneValue.Height)] = 1;
            values[Of(bone, BoneValue.Opacity)] = 1;
        }

        return values;
    }
}
