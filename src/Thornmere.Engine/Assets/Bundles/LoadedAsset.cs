using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Thornmere.Engine;

/// <summary>A bundle's hold on one asset and its parts, which live and die together.</summary>
internal sealed class LoadedAsset
{
    private static readonly ConditionalWeakTable<EngineObject, Family> Families = [];

    private readonly WeakReference<Family> _weakHold;
    private Family? _hold = new();

    public LoadedAsset() => _weakHold = new(_hold);

    /// <summary>Null once the asset has been freed.</summary>
    public EngineObject? Main => _hold?.Main;

    /// <summary>The asset and its parts; none once they have been freed.</summary>
    public IEnumerable<EngineObject> Parts => _hold?.Members ?? [];

    public T SetMain<T>(T asset) where T : EngineObject
    {
        _hold!.Main = asset;
        return AddPart(asset);
    }

    public T AddPart<T>(T part) where T : EngineObject
    {
        if (Families.TryAdd(part, _hold!))
            _hold!.Members.Add(part);
        return part;
    }

    public void Destroy() => _hold?.Destroy();

    /// <summary>Lets go for one garbage collection. If nobody else holds on, its destruction is queued.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void LetGo(ConcurrentQueue<Action> unused)
    {
        _hold?.Watch = new Watch(_hold, unused);
        _hold = null;
    }

    public void HoldAgainIfUsed()
    {
        if (!_weakHold.TryGetTarget(out _hold))
            return;

        _hold.Watch?.Dispose();
        _hold.Watch = null;
    }

    private sealed class Family
    {
        public EngineObject? Main { get; set; }

        public List<EngineObject> Members { get; } = [];

        public Watch? Watch { get; set; }

        public void Destroy() => Members.ForEach(member => member.DestroyNow());
    }

    // The finaliser brings an unreachable family back, since its textures must be released on the frame thread.
    private sealed class Watch(Family family, ConcurrentQueue<Action> unused) : IDisposable
    {
        ~Watch() => unused.Enqueue(family.Destroy);

        public void Dispose() => GC.SuppressFinalize(this);
    }
}
