namespace Thornmere.Engine;

/// <summary>Resumes waiting routines, in the order in which they were started.</summary>
internal static class Scheduler
{
    private static readonly List<Routine> Waiting = [];

    static Scheduler() => ProcessState.OnReset(Waiting.Clear);

    /// <summary>Counts the passes, so that a wait begun during one is not served by that same pass.</summary>
    public static long Pass { get; private set; }

    public static void Add(Routine routine) => Waiting.Add(routine);

    public static void Resume(ResumePoint point)
    {
        Pass++;
        for (var i = 0; i < Waiting.Count; i++)
            Waiting[i].ResumeIfDue(point);

        Waiting.RemoveAll(static routine => routine.IsDone);
    }
}
