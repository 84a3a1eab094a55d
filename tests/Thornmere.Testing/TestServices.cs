using System.Collections.Concurrent;
using Google.Protobuf;
using Thornmere.Host.Core;
using Thornmere.Services;
using Thornmere.Services.Protocol;

namespace Thornmere.Testing;

/// <summary>The real local services in the test's process, with free ports and keys of their own.</summary>
public sealed class TestServices : IDisposable
{
    /// <param name="webRoot">The files to serve, such as a package's "web" folder; none when left out.</param>
    /// <param name="updateUrl">Another update service to send the logins to.</param>
    public TestServices(string? webRoot = null, string? updateUrl = null)
    {
        Running = new LocalServices(new ServicesOptions(Folder["state"], webRoot ?? Folder["web"])
        {
            UpdateUrl = updateUrl,
            UpdateKey = TestPublisher.PublicKey,
        });
        Account.Accepted += Accepted.Enqueue;
        Running.Start();
    }

    public TempFolder Folder { get; } = new();

    public LocalServices Running { get; }

    /// <summary>Set its <see cref="AccountServer.LoginStatus"/> to force the outcome of logins.</summary>
    public AccountServer Account => Running.Account;

    /// <summary>Can be stopped, and started again on the same port.</summary>
    public GameServer Game => Running.Game;

    /// <summary>The rightly signed account requests so far, in the order of their arrival.</summary>
    public ConcurrentQueue<AccountRequest> Accepted { get; } = [];

    /// <summary>The steps of the launch reports among them.</summary>
    public IEnumerable<int> LaunchSteps =>
        Accepted.Where(request => request.Path == "/system/launch").Select(report => int.Parse(report["check_id"]));

    /// <summary>What to launch a game with so that it uses these services.</summary>
    public LaunchOptions Options => new()
    {
        ServerTable = File.ReadAllText(Running.ServerTableFile),
        Build = Json.Read<BuildSettings>(File.ReadAllText(Running.BuildSettingsFile)),
    };

    /// <summary>Changes every saved player; the server reads the change at the next login.</summary>
    public void ChangeSavedPlayers(Action<Player> change)
    {
        foreach (var file in Directory.GetFiles(Folder["state"], "*.player", SearchOption.AllDirectories))
        {
            var player = Player.Parser.ParseFrom(File.ReadAllBytes(file));
            change(player);
            File.WriteAllBytes(file, player.ToByteArray());
        }
    }

    public void Dispose()
    {
        Running.Dispose();
        Folder.Dispose();
    }
}
