namespace Thornmere.Engine;

public sealed partial class Bundle
{
    /// <summary>Opens the bundle that begins at an offset of a file; null when it is missing or damaged.</summary>
    public static Bundle? Open(string path, int offset) => From(BundleData.ReadFile(path, offset));

    /// <summary>Opens bundle data that has no prefix; null when it is damaged.</summary>
    public static Bundle? FromMemory(byte[] bytes) => From(BundleData.Read(bytes, offset: 0));

    /// <summary>Like <see cref="Open"/>, reading on another thread for the rest of this frame.</summary>
    public static Request<Bundle> OpenAsync(string path, int offset)
    {
        var reading = Task.Run(() => BundleData.ReadFile(path, offset));
        var request = new Request<Bundle>();

        // Always the next frame, however fast the disk, so that a run can be repeated frame for frame.
        GameLoop.Mailbox.Post(() => request.Finish(From(reading.Result)));
        return request;
    }

    internal static Bundle? OpenBuiltIn(string path) =>
        From(BundleData.ReadFile(path, PackageLayout.BundlePrefix), isBuiltIn: true);

    private static Bundle? From(BundleData? data, bool isBuiltIn = false) =>
        data is null ? null : new Bundle(data, isBuiltIn);
}
