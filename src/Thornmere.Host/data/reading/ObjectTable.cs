namespace Thornmere.Host.Data;

/// <summary>A small table that is one JSON object, decoded at once and keyed by a field of its records.</summary>
public abstract class ObjectTable<T> : BaseConfig where T : class
{
    private readonly Dictionary<int, T> _records = [];

    protected IEnumerable<T> Records => _records.Values;

    public override void Initialize(string jsonData)
    {
        Dispose();
        foreach (var record in Read(jsonData))
        {
            if (!_records.TryAdd(KeyOf(record), record))
                Report($"id {KeyOf(record)} is repeated");
        }
    }

    public override void Dispose() => _records.Clear();

    protected virtual IEnumerable<T> Read(string jsonData) => Members<T>(jsonData);

    protected abstract int KeyOf(T record);

    protected abstract void ReportMiss(int key);

    protected T? Find(int key)
    {
        if (!_records.TryGetValue(key, out var record))
            ReportMiss(key);

        return record;
    }
}
