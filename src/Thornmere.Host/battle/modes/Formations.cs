namespace Thornmere.Host.Battle;

/// <summary>The line-ups of each battle type: a row of five hero ids for each of its teams.</summary>
internal sealed class Formations<TId>
{
    private const int Slots = ConstDefine.MaxTeamRoleNum;

    private readonly Dictionary<int, TId[][]> _rows = [];

    /// <summary>Gives a type its empty rows, unless it has rows already.</summary>
    public void Prepare(int type, int teams)
    {
        if (!_rows.ContainsKey(type))
            _rows[type] = [.. Enumerable.Range(0, teams).Select(_ => new TId[Slots])];
    }

    /// <summary>A team's own row, not a copy; none when the type has no such team.</summary>
    public TId[]? Row(int type, int team) => _rows.GetValueOrDefault(type)?.ElementAtOrDefault(team);

    /// <param name="index">Runs over all the type's teams, five to a team.</param>
    public void Set(int type, int index, TId id)
    {
        if (index >= 0 && Row(type, index / Slots) is { } row)
            row[index % Slots] = id;
        else
            Log.Error($"The line-up of battle type {type} has no place {index}.");
    }

    public void Clear() => _rows.Clear();
}
