namespace Thornmere.Engine;

// Every tween there is, in the order they were made.
public abstract partial class Tween
{
    private static readonly List<Tween> All = [];

    static Tween() => ProcessState.OnReset(All.Clear);

    /// <summary>Stops every tween with a tag, and returns how many there were.</summary>
    public static int StopTagged(object? tag, bool finish = false) =>
        tag is null ? 0 : StopEach(tween => tag.Equals(tween._tag), finish);

    /// <summary>Stops every tween of a target, and returns how many there were.</summary>
    public static int StopOn(EngineObject? target, bool finish = false) =>
        target is null ? 0 : StopEach(tween => tween.Target == target, finish);

    /// <summary>Stops every tween where it stands.</summary>
    public static void StopAll() => StopEach(_ => true, finish: false);

    /// <summary>Moves every tween on by a frame. Those that their callbacks make begin in the next.</summary>
    internal static void StepAll()
    {
        for (int i = 0, count = All.Count; i < count; i++)
        {
            try
            {
                All[i].Step(Frame.Delta);
            }
            catch (Exception fault)
            {
                All[i].Discard(quietly: true);
                Faults.Report(fault, All[i].Target);
            }
        }

        All.RemoveAll(static tween => !tween.IsAlive);
    }

    private static int StopEach(Predicate<Tween> matches, bool finish)
    {
        var stopped = 0;
        for (int i = 0, count = All.Count; i < count; i++)
        {
            if (All[i].IsAlive && matches(All[i]))
            {
                All[i].Stop(finish);
                stopped++;
            }
        }
        return stopped;
    }
}
