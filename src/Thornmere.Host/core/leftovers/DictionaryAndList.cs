namespace Thornmere.Host.Core;

public sealed record DictionaryAndListItem<T>(string key, T Val);

/// <summary>A list whose values can also be found by a key.</summary>
public sealed class DictionaryAndList<T>
{
    public List<DictionaryAndListItem<T>> Items { get; } = [];

    public Dictionary<string, DictionaryAndListItem<T>> ItemDictMap { get; } = [];

    /// <summary>Appends a value, unless its key is taken.</summary>
    public void Add(string key, T Val)
    {
        var item = new DictionaryAndListItem<T>(key, Val);
        if (ItemDictMap.TryAdd(key, item))
            Items.Add(item);
    }

    public T? Get(string key) => ItemDictMap.TryGetValue(key, out var item) ? item.Val : default;

    public void Remove(string key)
    {
        ItemDictMap.Remove(key);
        Items.RemoveAll(item => item.key == key);
    }
}
