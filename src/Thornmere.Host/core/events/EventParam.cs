namespace Thornmere.Host.Core;

/// <summary>The named values that go with a notification or a page.</summary>
public sealed class EventParam
{
    private readonly Dictionary<string, object?> _argsDict = [];

    /// <param name="pairs">Key, value, key, value; a last key without a value is ignored.</param>
    public EventParam(params object?[] pairs)
    {
        for (var i = 0; i + 1 < pairs.Length; i += 2)
            AddKey($"{pairs[i]}", pairs[i + 1]);
    }

    public object? this[string key] => _argsDict.GetValueOrDefault(key);

    /// <summary>Sets or adds a value.</summary>
    public void AddKey(string key, object? value) => _argsDict[key] = value;

    /// <summary>The value of a key, or nothing.</summary>
    public object? GetData(string key) => this[key];

    /// <inheritdoc cref="GetData"/>
    public object? Get(string key) => this[key];

    /// <summary>Whether the key has been set.</summary>
    public bool IsExist(string key) => _argsDict.ContainsKey(key);

    /// <summary>Forgets every value.</summary>
    public void Clear() => _argsDict.Clear();
}
