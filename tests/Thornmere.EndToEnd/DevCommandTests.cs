/*
 * Checks that ./dev refuses bad options and prints help before it builds anything. Each test runs
 * the script through Dev with a stub dotnet placed first on the PATH. The stub exits with 3 and
 * writes to standard error on build or publish, and passes other commands to the real dotnet. A
 * build attempted too early therefore shows up in the exit code or the error text.
 */
using System.Runtime.Versioning;

namespace Thornmere.EndToEnd;

/// <summary>The entry point's own answers, which come before anything is built or packed.</summary>
public class DevCommandTests : IDisposable
{
    private readonly TempFolder _tools = new();

    // A dotnet that refuses to build, so that a command which would build fails instead.
    [UnsupportedOSPlatform("windows")]
    public DevCommandTests() => File.SetUnixFileMode(_tools.Write("dotnet", $"""
        #!/bin/sh
        case $1 in build | publish) echo "dotnet $1 was run" >&2; exit 3 ;; esac
        exec {RealDotnet} "$@"
        """), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

    /// <summary>
    /// Searches this process's own PATH, which lacks the stub's folder, so the stub does not end up
    /// calling itself.
    /// </summary>
    private static string RealDotnet => Environment.GetEnvironmentVariable("PATH")!.Split(':')
        .Select(folder => Path.Combine(folder, "dotnet")).First(File.Exists);

    [Theory]
    [InlineData("pack --bogus", "./dev pack takes no options, so '--bogus' is refused.")]
    [InlineData("setup now", "./dev setup takes no options, so 'now' is refused.")]
    public void An_option_that_a_command_does_not_take_is_refused(string command, string reason)
    {
        using var dev = Dev(command);

        // The stub's 3 would fail this check, so a 1 shows that the script itself refused.
        Assert.Equal(1, dev.WaitForExit());
        Assert.StartsWith(reason, dev.Errors);
    }

    [Theory]
    [InlineData("play --help", "--data-dir")]
    [InlineData("serve -h", "--login-status")]
    [InlineData("bench --help", "Usage: ./dev bench [name]")]
    [InlineData("pack --help", "Turns content/ into the application package")]
    public void Help_is_printed_without_building_anything(string command, string expected)
    {
        using var dev = Dev(command);

        // The empty error text matters as much as the 0: it would hold the stub's message even if
        // the script ignored the failed build.
        Assert.Equal((0, ""), (dev.WaitForExit(), dev.Errors));
        Assert.Contains(expected, dev.Output);
    }

    [Fact]
    public void Bench_help_names_every_figure_with_its_target()
    {
        using var dev = Dev("bench --help");

        Assert.Equal(0, dev.WaitForExit());
        Assert.Matches(@"\n  headless_speedup +times +target ", dev.Output);
    }

    public void Dispose() => _tools.Dispose();

    /// <summary>
    /// The command is split at each space, so "pack --bogus" becomes two arguments, and no argument
    /// can contain a space itself.
    /// </summary>
    private ChildProcess Dev(string command) => new(null,
        new Dictionary<string, string?> { ["PATH"] = $"{_tools.Path}:{Environment.GetEnvironmentVariable("PATH")}" },
        "bash", [Path.Combine(TestPackage.Repository, "dev"), .. command.Split(' ')]);
}
