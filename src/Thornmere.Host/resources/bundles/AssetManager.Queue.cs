namespace Thornmere.Host.Resources;

public sealed partial class AssetManager
{
    private readonly Queue<QueuedLoad> asyncQuue = [];

    // Loads leave this when they are answered. After ClearAsyncTask it holds those of more than one batch.
    private readonly List<QueuedLoad> _underWay = [];

    // The unanswered loads that the next batch waits for.
    private readonly List<QueuedLoad> loadPackageList = [];

    internal int isLoadAsync => loadPackageList.Count;

    /// <summary>
    /// Like <see cref="Instantiate"/>, reading the bundles over the next frames. Calls back once, unless the manager is
    /// disposed first.
    /// </summary>
    public void InstantiateAsync(string name, Action<SceneObject?>? callback) =>
        asyncQuue.Enqueue(new QueuedLoad(name, callback));

    /// <summary>
    /// Starts reading, on other threads, the bundles that loading these resources will open, so that a load in a later
    /// frame finds them read. What no load takes waits until <see cref="DiscardReadAhead"/>.
    /// </summary>
    internal void ReadAhead(IEnumerable<string> names)
    {
        if (!AssetBundleCore.InBundleMode)
            return;

        var bundles = names.Select(BundleOf).Where(bundle => !_assets.ContainsKey(bundle));
        foreach (var bundle in bundles.SelectMany(bundle => ClosureOf(bundle).Keys).Distinct().ToList())
            OpenAhead(bundle);
    }

    /// <summary>Closes the bundles read ahead that no load has taken; a queued load reads its own again.</summary>
    internal void DiscardReadAhead() => _files.DiscardUntaken();

    /// <summary>Lets the next batch begin without waiting for the current one, which still finishes.</summary>
    public void ClearAsyncTask() => loadPackageList.Clear();

    protected override void OnUpdate()
    {
        if (asyncQuue.Count == 0 || isLoadAsync > 0)
            return;

        TakeBatch();
        _underWay.AddRange(loadPackageList);
        StartRoutine(LoadBatch([.. loadPackageList]));
    }

    private void TakeBatch()
    {
        var names = new HashSet<string>();
        while (asyncQuue.TryDequeue(out var load))
        {
            if (!names.Add(load.Name))
            {
                asyncQuue.Enqueue(load);
                return;
            }

            loadPackageList.Add(load);
        }
    }

    private IEnumerator<Wait> LoadBatch(QueuedLoad[] batch)
    {
        var files = batch
            .Where(load => !_assets.ContainsKey(load.Bundle))
            .SelectMany(load => AssetDependency.Instance.GetDependencies(load.Bundle) ?? []);
        foreach (var opening in files.Select(OpenAhead).ToList())
        {
            if (opening is { IsDone: false })
                yield return opening;
        }

        foreach (var load in batch.Where(_underWay.Contains))
            StartRoutine(LoadPackage(load));
    }

    private IEnumerator<Wait> LoadPackage(QueuedLoad load)
    {
        if (OpenAhead(load.Bundle) is { IsDone: false } opening)
            yield return opening;
        if (!_underWay.Contains(load))
            yield break;

        SceneObject? copy = null;
        Faults.Guard(() => copy = Instantiate(load.Name));
        Answer(load, copy);
    }

    private Request? OpenAhead(string bundle) => _assets.ContainsKey(bundle) ? null : _files.OpenAhead(bundle);

    private void Answer(QueuedLoad load, SceneObject? copy)
    {
        loadPackageList.Remove(load);
        _underWay.Remove(load);
        if (_underWay.Count == 0)
            _files.DiscardUntaken();

        Faults.Guard(() => load.Callback?.Invoke(copy));
    }

    // The routines of the loads under way find theirs gone, and end without a word.
    private void DropQueuedLoads()
    {
        asyncQuue.Clear();
        _underWay.Clear();
        loadPackageList.Clear();
        _files.DiscardUntaken();
    }

    private sealed class QueuedLoad(string name, Action<SceneObject?>? callback)
    {
        public string Name { get; } = name;

        public string Bundle { get; } = BundleOf(name);

        public Action<SceneObject?>? Callback => callback;
    }
}
