/*
 * Steps an iterator from wait to wait. Advance runs it to its next yield and notes the wait with
 * the current frame and pass; ResumeIfDue, called by the scheduler, advances it again once that
 * wait is over. Running out, throwing and being stopped all lead to End, which finishes the
 * request.
 */
namespace Thornmere.Engine;

/// <summary>A procedure that runs over several frames, started by <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine : Request
{
    private readonly IEnumerator<Wait> _steps;
    private Wait _wait;
    private float _secondsLeft;
    private int _waitFrame;
    private long _waitPass;
    private bool _isStepping;
    private bool _stopRequested;

    internal Routine(Component owner, IEnumerator<Wait> steps) => (Owner, _steps) = (owner, steps);

    internal Component Owner { get; }

    /// <summary>Ends the routine where it waits. A routine that stops itself runs on to its next wait.</summary>
    public void Stop()
    {
        _stopRequested = true;
        // During a step only the flag is set, and Advance ends the routine when the step returns.
        if (!_isStepping && !IsDone)
            End();
    }

    internal void ResumeIfDue(ResumePoint point)
    {
        // IsDue takes time off the wait, so it is asked last.
        if (!IsDone && _wait.Point == point && _waitPass != Scheduler.Pass && IsDue())
            Advance();
    }

    internal void Advance()
    {
        var waits = false;
        _isStepping = true;
        try
        {
            waits = _steps.MoveNext();
        }
        catch (Exception exception)
        {
            Faults.Report(exception, Owner);
        }

        _isStepping = false;
        if (!waits || _stopRequested)
        {
            End();
            return;
        }

        _wait = _steps.Current;
        (_secondsLeft, _waitFrame, _waitPass) = (_wait.Duration, Frame.Count, Scheduler.Pass);
    }

    private bool IsDue()
    {
        if (_wait.Point != ResumePoint.AfterUpdate)
            return true;
        if (_wait.Request is { } request)
            return request.IsDone;
        // The frame in which the wait began takes no time off it.
        if (_waitFrame == Frame.Count)
            return false;

        _secondsLeft -= _wait.Unscaled ? Frame.UnscaledDelta : Frame.Delta;
        // The tolerance keeps a rounding remainder from costing another frame.
        return _secondsLeft <= 1e-6f;
    }

    private void End()
    {
        Owner.Forget(this);
        Faults.Guard(_steps, static steps => steps.Dispose());
        Finish();
    }
}
