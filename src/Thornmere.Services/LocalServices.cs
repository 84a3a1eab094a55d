/*
 * Brings up the web server and the game server over one state folder and takes them down again.
 * The constructor claims the folder, loads the keys, opens both ports and writes the files that
 * tell a client where to connect. Start then builds the web application on the socket that is
 * already listening. The order matters throughout: the addresses depend on the bound ports, and
 * the folder is given up last.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Thornmere.Services;

/// <summary>The host's peers, on loopback: one web server for all that is HTTP, and the game server.</summary>
public sealed class LocalServices : IDisposable
{
    /// <summary>
    /// 1 &lt;&lt; 20 is 1,048,576 bytes, or 1 MiB. Kestrel refuses a larger request body.
    /// </summary>
    private const int LargestRequest = 1 << 20;

    private readonly ServicesOptions _options;
    private readonly FolderHold _hold;
    private readonly Socket _httpListener;
    private WebApplication? _web;

    /// <summary>Takes the state folder and the ports, and writes the client's files. HTTP requests wait for
    /// <see cref="Start"/>.</summary>
    /// <exception cref="FolderHeldException">Other services hold the state folder, which is left as it was.</exception>
    public LocalServices(ServicesOptions options)
    {
        _options = options;
        _hold = FolderHold.Take(options.StateFolder);
        try
        {
            RuleBook.ReadAhead();
            var keys = Keys.LoadOrCreate(StatePath("keys.json"));
            var tokens = new LoginTokens(keys.TokenKey);
            var last = RememberedPorts.Read(options.StateFolder);
            // A port of 0 becomes the remembered one, which may give way to any free port. For
            // example, 0 with 8080 remembered tries 8080 first, and 0 with nothing remembered asks
            // for a free one at once. An explicit 9000 that is in use throws.
            _httpListener = Loopback.Listen(Given(options.HttpPort) ?? last.Http, orAnyFree: options.HttpPort is 0);
            Address = $"http://{_httpListener.LocalEndPoint}";
            Game = new GameServer(Given(options.GamePort) ?? last.Game, tokens, new PlayerStore(StatePath("players")),
                orAnyFree: options.GamePort is 0);
            Account = new AccountServer(
                new Signatures(keys), tokens, Game.Address, options.UpdateUrl ?? WebUrl, options.StateFolder);
            WriteClientFiles(keys);
            _hold.Announce(Address);
        }
        catch
        {
            // The failure may have come before either server was made, hence the null checks. The
            // hold exists by now, and must be released for a later start to succeed.
            _httpListener?.Dispose();
            Game?.Dispose();
            _hold.Dispose();
            throw;
        }
    }

    /// <summary>The web server's base address.</summary>
    public string Address { get; }

    /// <summary>The base address of the resource updates. The head images lie beside it.</summary>
    public string WebUrl => $"{Address}/update";

    public AccountServer Account { get; }

    public GameServer Game { get; }

    public string ServerTableFile => StatePath("server-table.json");

    public string BuildSettingsFile => StatePath("build-settings.json");

    public void Start()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddRoutingCore();
        // Kestrel is handed the socket bound in the constructor. Binding the address a second time
        // would fail, as that socket still holds it.
        builder.WebHost.UseKestrelCore().UseSockets(sockets => sockets.CreateBoundListenSocket = _ => _httpListener);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(_httpListener.LocalEndPoint!);
            kestrel.Limits.MaxRequestBodySize = LargestRequest;
        });
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();

        _web = builder.Build();
        StaticFolder.Serve(_web, "/headimg", Path.Combine(_options.WebRoot, "headimg"));
        StaticFolder.Serve(_web, "/update", Path.Combine(_options.WebRoot, "update"));
        Account.Map(_web);
        // Started from a pool thread, so that blocking here cannot deadlock on the caller's
        // synchronization context.
        Task.Run(() => _web.StartAsync()).GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        Game.Dispose();
        // There is no web application when Start was never called, but the listener still has to
        // be disposed of below.
        if (_web is { } web)
            Task.Run(() => web.DisposeAsync().AsTask()).Wait();

        _httpListener.Dispose();
        _hold.Dispose();
    }

    private static int? Given(int port) => port is 0 ? null : port;

    private string StatePath(string name) => Path.Combine(_options.StateFolder, name);

    private void WriteClientFiles(Keys keys)
    {
        // Stores the ports actually in use, not those asked for, so that the next start can try
        // them again.
        new RememberedPorts(((IPEndPoint)_httpListener.LocalEndPoint!).Port, Game.Port).Write(_options.StateFolder);
        StateFile.Write(ServerTableFile, new JsonObject { ["0"] = AccountServer.ServerRow(Address) });
        StateFile.Write(BuildSettingsFile, new JsonObject
        {
            ["SecretId"] = keys.SecretId,
            ["SecretKey"] = keys.SecretKey,
            ["SigningSalt"] = keys.SigningSalt,
            ["WebUrl"] = WebUrl,
            ["UpdateKey"] = _options.UpdateKey ?? "",
        });
    }

    /// <summary>Keeps the web server's hands off the process's signals; whoever owns the services stops them.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
