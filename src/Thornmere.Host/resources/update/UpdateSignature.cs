using System.Security.Cryptography;
using System.Text;

namespace Thornmere.Host.Resources;

/// <summary>
/// The publisher's ECDSA P-256 signature, with SHA-256, of a version together with the exact bytes of its file list.
/// The list itself carries the digest of every file, so a signed list vouches for all that it names.
/// </summary>
public static class UpdateSignature
{
    // Two numbers of the curve's 32 bytes each.
    private const int SignatureLength = 64;

    private static bool _toldUnverified;

    static UpdateSignature() => ProcessState.OnReset(() => _toldUnverified = false);

    /// <summary>The text that is signed. It names the version, so that a list cannot be passed off as another's.</summary>
    public static byte[] SignedText(string version, ReadOnlySpan<byte> list) => Encoding.UTF8.GetBytes(
        $"thornmere update\nversion {version}\nfiles.txt sha256 {Convert.ToHexStringLower(SHA256.HashData(list))}\n");

    /// <summary>The signature as a version document carries it: base64 of the two 32-byte numbers.</summary>
    public static string Sign(ECDsa key, string version, ReadOnlySpan<byte> list) =>
        Convert.ToBase64String(key.SignData(SignedText(version, list), HashAlgorithmName.SHA256));

    /// <summary>A public key as the build settings give it: base64 of its DER SubjectPublicKeyInfo.</summary>
    /// <exception cref="FormatException">It is not a P-256 public key written so.</exception>
    public static ECDsa ReadKey(string text)
    {
        var key = ECDsa.Create();
        try
        {
            key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(text.Trim()), out var read);
            var curve = key.ExportParameters(includePrivateParameters: false).Curve;
            if (read == 0 || !curve.IsNamed || curve.Oid.Value != ECCurve.NamedCurves.nistP256.Oid.Value)
                throw new FormatException("The key is not on the curve P-256.");

            return key;
        }
        catch (Exception error) when (error is CryptographicException or FormatException)
        {
            key.Dispose();
            throw new FormatException(error.Message, error);
        }
    }

    /// <summary>Writes a public key as <see cref="ReadKey"/> reads it.</summary>
    public static string WriteKey(ECDsa key) => Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());

    /// <summary>
    /// Whether a fetched list may be used as the one of <paramref name="version"/>: its signature verifies with the
    /// build's key. A build without a key takes every list, and says once that it does.
    /// </summary>
    internal static bool Accepts(string version, ReadOnlySpan<byte> list, string? signature)
    {
        TellIfUnverified();
        if (LaunchOptions.Current.Build.UpdateKey is not { Length: > 0 } publicKey)
            return true;

        // The settings were read with the same check, so the key is known to be readable.
        using var key = ReadKey(publicKey);
        if (Verifies(key, version, list, signature))
            return true;

        Log.Error($"The list of version {version} does not carry the publisher's signature; nothing of it is used.");
        return false;
    }

    /// <summary>Says once, on standard error, that a build without a key takes every list as it comes.</summary>
    internal static void TellIfUnverified()
    {
        if (_toldUnverified || LaunchOptions.Current.Build.UpdateKey is { Length: > 0 })
            return;

        Console.Error.WriteLine("Updates are not verified: the build settings name no UpdateKey.");
        _toldUnverified = true;
    }

    /// <summary>Whether a signature, as a version document carries it, is the key's of the version and list.</summary>
    public static bool Verifies(ECDsa key, string version, ReadOnlySpan<byte> list, string? signature)
    {
        var bytes = new byte[SignatureLength];
        return signature is not null && Convert.TryFromBase64String(signature, bytes, out var length)
            && length == SignatureLength && key.VerifyData(SignedText(version, list), bytes, HashAlgorithmName.SHA256);
    }
}
