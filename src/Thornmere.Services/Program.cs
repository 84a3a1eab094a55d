/*
 * Parses the command line, starts the services and keeps the process alive until it is told to
 * stop. Main hands over to Run, which collects the options, constructs LocalServices, prints its
 * addresses and then blocks in WaitForStop. Leaving the try block disposes of the services. The
 * exit code is 0 after a normal stop or after joining services that already run, and 1 when
 * starting fails.
 */
using System.CommandLine;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Thornmere.Services;

/// <summary>Runs the services until told to stop. Its first line of output says that clients can connect.</summary>
internal static class Program
{
    private const string UpdateKeyFile = "update-key.txt";

    // The same folder as the game's own default, so that the two meet without being told.
    private static readonly Option<string> DataFolder = new("--data-dir")
    {
        Description = "The state is kept in this folder's \"services\".",
        HelpName = "DIR",
        DefaultValueFactory = _ => Path.Combine(Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "thornmere"),
    };

    private static readonly Option<string> Package = new("--package")
    {
        Description = "The application package whose \"web\" folder is served.",
        DefaultValueFactory = _ => Path.GetFullPath("../../../package", AppContext.BaseDirectory),
    };

    private static readonly Option<int> HttpPort =
        new("--http-port") { Description = "Left out, the last run's with this data folder, or any free one." };

    private static readonly Option<int> GamePort = new("--game-port") { Description = "The same for the game server." };
    private static readonly Option<int> Status = new("--login-status") { Description = "The status of every login." };
    private static readonly Option<bool> Attached =
        new("--attached") { Description = "Stop when standard input ends." };

    private static int Main(string[] arguments)
    {
        var command = new RootCommand("Runs Thornmere's services on loopback.")
        {
            DataFolder, Package, HttpPort, GamePort, Status, Attached,
        };
        command.SetAction(Run);
        return command.Parse(arguments).Invoke();
    }

    private static int Run(ParseResult line)
    {
        var package = line.GetRequiredValue(Package);
        var stateFolder = Path.GetFullPath(Path.Combine(line.GetRequiredValue(DataFolder), "services"));
        try
        {
            var options = new ServicesOptions(stateFolder, Path.GetFullPath(Path.Combine(package, "web")))
            {
                HttpPort = line.GetValue(HttpPort),
                GamePort = line.GetValue(GamePort),
                UpdateKey = UpdateKeyOf(package),
            };
            using var services = new LocalServices(options);
            // Set before Start, so that no login is answered with another status.
            services.Account.LoginStatus = line.GetValue(Status);
            // The ports are already listening, so a client that acts on this line at once can
            // connect. Its HTTP request waits until Start has finished.
            Console.WriteLine($"Serving at {services.Address}. Play with: "
                + $"--server-table {services.ServerTableFile} --build-settings {services.BuildSettingsFile}");
            services.Start();
            WaitForStop(line.GetValue(Attached));
            return 0;
        }
        catch (FolderHeldException held)
        {
            // Joining needs both an attached start and a known holder. Otherwise a held folder is
            // an error, because the caller expected this process to serve.
            if (line.GetValue(Attached) && held.Holder is { } holder)
                return Join(holder, stateFolder);

            Console.Error.WriteLine(held.Message);
            return 1;
        }
        catch (Exception error) when (error
            is IOException or UnauthorizedAccessException or InvalidDataException
            or SocketException or ArgumentOutOfRangeException)
        {
            Console.Error.WriteLine($"The services cannot start: {error.Message}");
            return 1;
        }
    }

    // The packer leaves the public key of the updates that it signed beside the web folder.
    private static string? UpdateKeyOf(string package)
    {
        var file = Path.Combine(package, UpdateKeyFile);
        // A package without the key file is allowed; the client's build settings then carry an
        // empty key.
        if (!File.Exists(file))
            return null;

        var key = File.ReadAllText(file).Trim();
        using var check = ECDsa.Create();
        try
        {
            // Imported just to prove that the text is Base64 of an elliptic-curve public key. The
            // text itself is returned, so a bad key stops the start here instead of reaching the
            // client.
            check.ImportSubjectPublicKeyInfo(Convert.FromBase64String(key), out _);
            return key;
        }
        catch (Exception error) when (error is CryptographicException or FormatException)
        {
            throw new InvalidDataException($"{file} holds no public key that the game could read; pack again.");
        }
    }

    // A game started on a folder whose services run already plays with those, and this process has nothing to do.
    private static int Join(FolderHolder holder, string stateFolder)
    {
        Console.Error.WriteLine($"This game uses the services in process {holder.Process}, at {holder.Address}, "
            + $"which hold {stateFolder}.");
        Console.WriteLine($"Serving at {holder.Address}.");
        return 0;
    }

    // The input's pipe closes however the client ends, even when it is killed.
    private static void WaitForStop(bool attached)
    {
        var stop = new TaskCompletionSource();
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        // Copying to the null stream discards whatever arrives and completes at the end of input.
        // The continuation runs on a read error too, so that also stops the services.
        if (attached)
            Console.OpenStandardInput().CopyToAsync(Stream.Null).ContinueWith(_ => stop.TrySetResult());

        stop.Task.Wait();

        // The first signal completes the task and is cancelled, which leaves time for an orderly
        // shutdown. A later one finds the task complete, so TrySetResult returns false and the
        // default action ends the process, even if the shutdown hangs.
        void Stop(PosixSignalContext signal) => signal.Cancel = stop.TrySetResult();
    }
}
