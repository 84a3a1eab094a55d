namespace Thornmere.Host.Data;

/// <summary>A table with one record to a line, each decoded on first use and shared from then on.</summary>
public abstract class LineTable<T> : BaseConfig where T : class
{
    private readonly Dictionary<int, T?> _decoded = [];

    public override void Initialize(string jsonData)
    {
        _decoded.Clear();
        Init(jsonData);
    }

    /// <summary>Drops the decoded records; their texts stay.</summary>
    public override void Dispose() => _decoded.Clear();

    protected T? Find(int id)
    {
        if (!_decoded.TryGetValue(id, out var record))
            _decoded[id] = record = Deserialize<T>(id);

        return record;
    }

    /// <summary>Finds a record that ought to be there, and logs it when it is not.</summary>
    protected T? Require(int id)
    {
        var record = Find(id);
        if (record is null)
            Report($"id {id} has no record");

        return record;
    }
}
