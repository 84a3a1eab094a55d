namespace Thornmere.Engine;

/// <summary>A list borrowed for a <c>using</c> block, so that short-lived lists allocate nothing.</summary>
public readonly struct ScratchList<T> : IDisposable
{
    [ThreadStatic]
    private static Stack<List<T>>? _spare;

    private ScratchList(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static ScratchList<T> Rent() => new(_spare is { Count: > 0 } ? _spare.Pop() : []);

    public void Dispose()
    {
        Items.Clear();
        (_spare ??= []).Push(Items);
    }
}
