namespace Thornmere.Scripting;

/// <summary>Asks for a sweep whenever a store has doubled, so that sweeping costs a constant amount an entry.</summary>
internal struct SweepSchedule
{
    private const int Slack = 1024;

    private int _survivors;

    public readonly bool IsDue(int count) => count > 2 * _survivors + Slack;

    public void Swept(int survivors) => _survivors = survivors;
}
