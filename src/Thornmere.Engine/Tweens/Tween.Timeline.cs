namespace Thornmere.Engine;

// Turns a time, counted over all laps, into what the tween shows.
public abstract partial class Tween
{
    // Frame times are rounded: fifty frames of 0.02 s must still finish a tween of one second.
    private protected const double Slack = 1e-5;

    private bool _hasBegun;
    private bool _isCarryingOn;
    private double _time;
    private int _lap;

    /// <summary>Whether the tween stands at the end of its last lap.</summary>
    public bool IsFinished { get; private set; }

    internal bool IsPastStart => _time > 0 || IsFinished;

    /// <summary>The length of all laps, or of one when they never end.</summary>
    internal double Seconds => LapSeconds * (LastLap + 1);

    private protected double LapSeconds { get; set; }

    private int LastLap => Math.Max(_laps - 1, 0);

    /// <summary>Settles the length from the present values; a speed and a sequence's members decide it.</summary>
    internal void Measure()
    {
        var distance = Prepare();
        if (_speed is { } speed)
            LapSeconds = speed > 0 ? distance / speed : 0;
    }

    /// <summary>Moves to a time. A negative one is before the start, even for a tween without length.</summary>
    internal void MoveTo(double time)
    {
        if (!Begin())
            return;

        var wasFinished = IsFinished;
        IsFinished = _laps != Forever && time >= Seconds - Slack;
        _time = IsFinished ? Seconds : Math.Max(time, 0);
        if (IsFinished || LapSeconds == 0 && time >= 0)
            ShowLap(LastLap, 1);
        else if (time <= 0)
            ShowLap(0, 0);
        else
            ShowLap((int)(time / LapSeconds), (float)(time / LapSeconds % 1));

        if (Owner is not { IsWinding: true })
            Announce(hasJustFinished: IsFinished && !wasFinished);
    }

    /// <summary>Goes back to the start unseen, to make the same change again from the value found next time.</summary>
    internal void CarryOn() => (_time, _lap, IsFinished, _isCarryingOn) = (0, 0, false, _hasBegun);

    /// <summary>Reads the start value and returns the distance from there to the end.</summary>
    private protected abstract float Prepare();

    /// <summary>Shows an eased share of the change: 0 is the start of a lap and 1 its end.</summary>
    private protected abstract void Show(float share);

    /// <summary>Takes the present value as the start, and keeps the change.</summary>
    private protected virtual void Rebase()
    {
    }

    /// <summary>Called for each lap that time runs out of, with the share at which it leaves.</summary>
    private protected virtual void LeaveLap(float share, bool forwards)
    {
    }

    /// <summary>A share of this lap's change, plus the whole changes that incremental laps have made before.</summary>
    private protected float WithEarlierLaps(float share) => Loop == LoopKind.Incremental ? share + _lap : share;

    /// <summary>Begins the tween if it has not begun, and says whether it can move.</summary>
    private bool Begin()
    {
        if (!_hasBegun && CanMove())
        {
            _hasBegun = true;
            Notify(ref _whenStarted);
            // A member of a sequence keeps the length for which the sequence has made room.
            if (CanMove() && Owner is null)
                Measure();
            else if (IsAlive)
                Prepare();
        }
        else if (_isCarryingOn && CanMove())
        {
            _isCarryingOn = false;
            Rebase();
        }
        return CanMove();
    }

    private bool CanMove()
    {
        if (HasLostTarget)
            Discard(quietly: true);
        return IsAlive;
    }

    private void ShowLap(int lap, float share)
    {
        while (_lap != lap && IsAlive)
        {
            var forwards = lap > _lap;
            LeaveLap(InLap(forwards ? 1 : 0), forwards);
            _lap += Math.Sign(lap - _lap);
        }

        if (IsAlive)
            Show(InLap(share));
    }

    private float InLap(float share) => Paced(Loop == LoopKind.BackAndForth && _lap % 2 == 1 ? 1 - share : share);

    private void Announce(bool hasJustFinished)
    {
        Notify(ref _whenStepped);
        if (!hasJustFinished)
            return;

        Notify(ref _whenFinished);
        if (IsFinished && !_isKept && Owner is null)
            Discard(quietly: false);
    }
}
