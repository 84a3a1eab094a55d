namespace Thornmere.Host.Resources;

/// <summary>
/// Opens the bundles of the data folder. Those opened ahead of time wait here, uncounted, until a load takes them, so
/// queued and immediate loads can share one way of counting however they interleave.
/// </summary>
internal sealed class BundleFiles
{
    private readonly Dictionary<string, Request<Bundle>> _ahead = [];

    /// <summary>
    /// The bundle, now the caller's to close; none when its file is missing or damaged, which is reported for repair.
    /// </summary>
    public Bundle? Open(string name)
    {
        if (_ahead.Remove(name, out var opening))
        {
            if (opening.IsDone)
                return opening.Result;

            Discard(opening);
        }

        if (PathOf(name) is not { } path)
            return null;

        var bundle = Bundle.Open(path, Util.AB_Offset);
        if (bundle is null)
            DamagedFiles.Report(path);

        return bundle;
    }

    /// <summary>
    /// Starts opening a bundle, unless that has begun already; no request when there is no such file.
    /// </summary>
    public Request? OpenAhead(string name)
    {
        if (_ahead.TryGetValue(name, out var opening))
            return opening;

        if (PathOf(name) is not { } path)
            return null;

        var request = _ahead[name] = Bundle.OpenAsync(path, Util.AB_Offset);
        request.WhenDone(() =>
        {
            if (request.Result is null)
                DamagedFiles.Report(path);
        });
        return request;
    }

    /// <summary>Closes the bundles opened ahead that no load took, and drops the pictures that no load wanted.</summary>
    public void DiscardUntaken()
    {
        foreach (var opening in _ahead.Values)
            Discard(opening);

        _ahead.Clear();
        Assets.ForgetUntakenPictures();
    }

    private static void Discard(Request<Bundle> opening) =>
        opening.WhenDone(() => opening.Result?.CloseAndDestroyAssets());

    private static string? PathOf(string name) =>
        SafePath.Inside(AppConst.DataPath, name) is { } path && File.Exists(path) ? path : null;
}
