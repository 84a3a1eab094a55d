using System.Security.Cryptography;
using Thornmere.Host.Resources;
using Thornmere.Packer;

namespace Thornmere.Testing;

/// <summary>
/// The key that the tests' updates are signed with, and that their local services hand to the game. It is kept
/// between runs, so that the shared test packages stay current.
/// </summary>
public static class TestPublisher
{
    private static readonly string KeyFile = Path.Combine(TestPackage.Repository, "artifacts", "test-publisher-key.pem");

    /// <summary>A key of its own for each caller, since they may sign on several threads at once.</summary>
    public static ECDsa Key() => PublisherKey.LoadOrCreate(KeyFile);

    /// <summary>As the build settings take it.</summary>
    public static string PublicKey { get; } = UpdateSignature.WriteKey(Key());
}
