/*
 * Builds the small figure that the skeleton tests share, with positions and times simple enough to
 * work out by hand. AddTo attaches a skeleton to an object and gives it the plan; Picture and Ramp
 * shorten the plan's entries.
 */
namespace Thornmere.Engine.Tests;

/// <summary>A shadow on the ground, and an arm 100 pixels up whose hand is 50 pixels ahead.</summary>
internal static class StickFigure
{
    /// <summary>
    /// These are positions in the lists of Plan: the first three count bones, Glove counts parts,
    /// and Gold counts skins. Reordering a list means changing them too.
    /// </summary>
    private const int Root = 0, Arm = 1, Hand = 2, Glove = 1;
    private const int Fist = 1, Wave = 2;
    private const int Gold = 1;

    public static Skeleton AddTo(SceneObject holder)
    {
        var skeleton = holder.Add<Skeleton>();
        skeleton.Figure = new Figure(Plan(), new Texture(4, 4)) { Name = "stick" };
        return skeleton;
    }

    /// <summary>
    /// Wave has no picture on purpose of the fallback to the plain look, and Raise is the one
    /// motion with cues. Away keeps X at 200 throughout while its opacity falls to 0.
    /// </summary>
    private static FigurePlan Plan() => new(
        [new("root", -1, 0, 0), new("arm", Root, 0, 100), new("hand", Arm, 50, 0)],
        [
            new("shadow", Root, [Picture(Cutout.EverySkin, Cutout.PlainLook, u: 0)], Flashes: false),
            new("glove", Hand,
            [
                Picture(Cutout.EverySkin, Cutout.PlainLook, u: 0.25f),
                Picture(Gold, Cutout.PlainLook, u: 0.5f),
                Picture(Cutout.EverySkin, Fist, u: 0.75f),
            ]),
        ],
        ["iron", "gold"],
        [
            new("Raise", 1, [Ramp(Arm, BoneValue.Turn, 0, 90)], [new(0, "start", ""), new(0.5f, "half", "whoosh")]),
            new("Spin", 1, [Ramp(Arm, BoneValue.Turn, 0, 360)], []),
            new("Stand", 1, [], []),
            new("Away", 1, [Ramp(Root, BoneValue.X, 200, 200), Ramp(Root, BoneValue.Opacity, 1, 0)], []),
            new("Clench", 1, [new(PoseLayout.LookOf(Glove, 3), [new(0.5f, Fist), new(0.5f, Wave)])], []),
        ]);

    /// <summary>
    /// Pictures differ in u by quarters of the texture, so a vertex's u tells which one was chosen.
    /// </summary>
    private static Cutout Picture(int skin, int look, float u) =>
        new(skin, look, new Rect(0, 0, 20, 10), new Rect(u, 0, 0.25f, 1));

    private static MotionChannel Ramp(int bone, BoneValue value, float from, float to) =>
        new(PoseLayout.Of(bone, value), [new(0, from), new(1, to)]);
}
