using System.Runtime.InteropServices;

namespace Thornmere.Engine;

/// <summary>
/// Reorders graphics so that they need few draw calls while the picture stays the same: each moves back to the
/// earliest run that it batches with, but never past something it overlaps. A list whose rows are panel, icon and
/// label is thus drawn as all panels, all icons, all labels.
/// </summary>
internal sealed class StampSorter
{
    private readonly List<List<int>> _runs = [];
    private readonly List<int> _sorted = [];
    private int _runCount;

    /// <summary>The indices of the stamps of one sorting order, as they should be drawn.</summary>
    public ReadOnlySpan<int> Sort(ReadOnlySpan<Stamp> stamps, int order)
    {
        _runCount = 0;
        for (var i = 0; i < stamps.Length; i++)
        {
            if (stamps[i].Order == order)
                (EarliestRunFor(stamps[i], stamps) ?? StartRun()).Add(i);
        }

        _sorted.Clear();
        for (var i = 0; i < _runCount; i++)
            _sorted.AddRange(_runs[i]);
        return CollectionsMarshal.AsSpan(_sorted);
    }

    private List<int>? EarliestRunFor(in Stamp stamp, ReadOnlySpan<Stamp> stamps)
    {
        List<int>? earliest = null;
        for (var i = _runCount - 1; i >= 0; i--)
        {
            if (stamp.BatchesWith(stamps[_runs[i][0]]))
                earliest = _runs[i];
            if (i > 0 && Overlaps(stamp.Area, _runs[i], stamps))
                break;
        }

        return earliest;
    }

    private static bool Overlaps(Rect area, List<int> run, ReadOnlySpan<Stamp> stamps)
    {
        // What a graphic lies on was usually added just before it.
        for (var i = run.Count - 1; i >= 0; i--)
        {
            var other = stamps[run[i]].Area;
            if (area.Y < other.Y + other.Height && other.Y < area.Y + area.Height
                && area.X < other.X + other.Width && other.X < area.X + area.Width)
            {
                return true;
            }
        }

        return false;
    }

    private List<int> StartRun()
    {
        if (_runCount == _runs.Count)
            _runs.Add([]);

        _runs[_runCount].Clear();
        return _runs[_runCount++];
    }
}
