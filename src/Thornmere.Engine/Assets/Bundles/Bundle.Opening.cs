namespace Thornmere.Engine;

public sealed partial class Bundle
{
    // Pictures decoded on opening wait for their readers; beyond this many bytes, the readers decode them.
    private const long AheadLimit = 64L << 20;

    // One picture is decoded ahead at a time, which keeps the heap from growing in bursts.
    private static readonly Lock DecodingTurn = new();

    private static long _decodedAhead;

    static Bundle() => ProcessState.OnReset(() => _decodedAhead = 0);

    /// <summary>Opens the bundle that begins at an offset of a file; null when it is missing or damaged.</summary>
    public static Bundle? Open(string path, int offset) => From(BundleData.ReadFile(path, offset));

    /// <summary>Opens bundle data that has no prefix; null when it is damaged.</summary>
    public static Bundle? FromMemory(byte[] bytes) => From(BundleData.Read(bytes, offset: 0));

    /// <summary>
    /// Like <see cref="Open"/>, reading on another thread for the rest of this frame. That thread decodes the pictures
    /// too, as a bundle is opened this way shortly before its assets are read.
    /// </summary>
    public static Request<Bundle> OpenAsync(string path, int offset)
    {
        var reading = Task.Run(() =>
            BundleData.ReadFile(path, offset) is { } data ? (data, DecodePictures(data)) : default);
        var request = new Request<Bundle>();

        // Always the next frame, however fast the disk, so that a run can be repeated frame for frame.
        GameLoop.Mailbox.Post(() => request.Finish(
            reading.Result is ({ } data, var decoded) ? new Bundle(data, isBuiltIn: false, decoded) : null));
        return request;
    }

    internal static Bundle? OpenBuiltIn(string path) =>
        From(BundleData.ReadFile(path, PackageLayout.BundlePrefix), isBuiltIn: true);

    private static Bundle? From(BundleData? data, bool isBuiltIn = false) =>
        data is null ? null : new Bundle(data, isBuiltIn, decoded: []);

    // A picture that does not decode is left for its reader to report.
    private static Dictionary<string, DecodedPicture> DecodePictures(BundleData data)
    {
        var decoded = new Dictionary<string, DecodedPicture>();
        foreach (var (entry, bytes) in data.Entries)
        {
            if (entry.EndsWith(".png", StringComparison.Ordinal) && DecodeAhead(bytes) is { } picture)
                decoded[entry] = picture;
        }
        return decoded;
    }

    private static DecodedPicture? DecodeAhead(byte[] file)
    {
        var held = 0;
        lock (DecodingTurn)
        {
            var picture = PictureFile.DecodePixels(file, MayTake);
            if (picture is null)
                HoldAhead(-held);
            return picture;
        }

        bool MayTake(int bytes)
        {
            var taken = HoldAhead(bytes);
            held = taken ? bytes : 0;
            return taken;
        }
    }

    private static bool HoldAhead(long bytes)
    {
        if (Interlocked.Add(ref _decodedAhead, bytes) <= AheadLimit || bytes < 0)
            return true;

        Interlocked.Add(ref _decodedAhead, -bytes);
        return false;
    }
}
