namespace Thornmere.Desktop;

/// <summary>The GPU's counterparts of one kind of asset, each made when it is first needed.</summary>
internal sealed class GpuCache<TAsset, TCounterpart>(Func<TAsset, TCounterpart> make) : IDisposable
    where TAsset : Asset
    where TCounterpart : IDisposable
{
    private readonly Dictionary<long, (WeakReference<TAsset> Asset, TCounterpart Counterpart)> _entries = [];

    public TCounterpart this[TAsset asset]
    {
        get
        {
            if (!_entries.TryGetValue(asset.Id, out var entry))
                _entries[asset.Id] = entry = (new WeakReference<TAsset>(asset), make(asset));

            return entry.Counterpart;
        }
    }

    public void Release(long assetId)
    {
        if (_entries.Remove(assetId, out var entry))
            entry.Counterpart.Dispose();
    }

    /// <summary>Frees the counterparts of assets that were dropped without being destroyed.</summary>
    public void Sweep()
    {
        foreach (var (id, entry) in _entries)
        {
            if (!entry.Asset.TryGetTarget(out _))
                Release(id);
        }
    }

    public void Dispose()
    {
        foreach (var id in _entries.Keys)
            Release(id);
    }
}
