using System.Diagnostics;
using Thornmere.Host.Core;

namespace Thornmere.Desktop;

/// <summary>The local services, in a process that lasts as long as this one keeps its standard input open.</summary>
internal sealed class ServicesProcess : IDisposable
{
    private const string Name = "Thornmere.Services";

    private static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(5);

    private readonly Process _process;
    private readonly string _stateFolder;

    /// <summary>Starts the process and does not wait for it, so that the window can open meanwhile.</summary>
    public ServicesProcess(string package, string dataFolder)
    {
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Name;
        var program = Path.GetFullPath($"../../{Name}/{configuration}/{Name}.dll", AppContext.BaseDirectory);
        if (!File.Exists(program))
            throw new StartException($"{program} is missing; start with ./dev play, or give a --server-table.");

        _stateFolder = Path.Combine(dataFolder, "services");
        string[] arguments = [program, "--package", package, "--data-dir", dataFolder, "--attached"];
        _process = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
    }

    /// <summary>Waits until the services listen, and gives launch options that lead to them.</summary>
    public LaunchOptions Join(LaunchOptions given)
    {
        if (_process.StandardOutput.ReadLine() is null)
            throw new StartException(
                "The local services did not start; mend what they report, or give a --server-table.");

        // Read with the checks of any other build settings, so that a key that cannot be used stops the start here.
        var file = Path.Combine(_stateFolder, "build-settings.json");
        var build = BuildSettings.Read(File.ReadAllText(file), file);
        (build.MaxFrameLength, build.AnalyticsTokens) = (given.Build.MaxFrameLength, given.Build.AnalyticsTokens);
        var table = File.ReadAllText(Path.Combine(_stateFolder, "server-table.json"));
        return given with { ServerTable = table, Build = build };
    }

    public void Dispose()
    {
        _process.StandardInput.Close();
        if (!_process.WaitForExit(StopPatience))
            _process.Kill();

        _process.Dispose();
    }
}
