namespace Thornmere.Engine;

public abstract partial class Component
{
    private List<Routine>? _routines;

    /// <summary>
    /// Runs a routine up to its first wait and resumes it in later frames, until it ends or the object is
    /// deactivated. On an inactive object the routine does not run at all.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (IsDying || !Object.ActiveInScene)
        {
            Log.Warning($"A routine cannot start on {this}, which is not active.");
            routine.Stop();
            return routine;
        }

        (_routines ??= []).Add(routine);
        Scheduler.Add(routine);
        routine.Advance();
        return routine;
    }

    /// <summary>Stops every routine that this component started.</summary>
    public void StopRoutines()
    {
        while (_routines is [.., var routine])
        {
            Forget(routine);
            routine.Stop();
        }
    }

    internal void Forget(Routine routine) => _routines?.Remove(routine);
}
