using System.Security.Cryptography;

namespace Thornmere.Packer;

/// <summary>
/// The private key that the updates are signed with: a PKCS #8 PEM file of a P-256 key, readable by its owner alone.
/// It never goes into a package; its public half does, for the services to hand to the game.
/// </summary>
public static class PublisherKey
{
    /// <summary>The file that a package beside its web folder holds, with the public key as the build settings take it.
    /// </summary>
    public const string PublicFile = "update-key.txt";

    /// <summary>The key of the file, made first when there is none.</summary>
    /// <exception cref="IOException">The file cannot be read or made, or holds no P-256 private key.</exception>
    public static ECDsa LoadOrCreate(string path)
    {
        if (!File.Exists(path))
            Create(path);

        var key = ECDsa.Create();
        try
        {
            key.ImportFromPem(File.ReadAllText(path));
            var curve = key.ExportParameters(includePrivateParameters: false).Curve;
            if (!curve.IsNamed || curve.Oid.Value != ECCurve.NamedCurves.nistP256.Oid.Value)
                throw new CryptographicException("its key is not on the curve P-256");

            return key;
        }
        catch (Exception error) when (error is CryptographicException or ArgumentException)
        {
            key.Dispose();
            throw new IOException($"{path} holds no P-256 private key ({error.Message}); "
                + "give another with --publisher-key, or move it away to have a new one made.");
        }
    }

    // Made beside its place and moved there, so that two packers starting at once end up with the same key.
    private static void Create(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        using (var writer = new StreamWriter(draft, options))
            writer.Write(key.ExportPkcs8PrivateKeyPem());

        try
        {
            File.Move(draft, path, overwrite: false);
        }
        catch (IOException) when (File.Exists(path))
        {
            File.Delete(draft);
        }
    }
}
