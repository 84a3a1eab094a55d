/*
 * Declares the options of the play command and turns a parsed command line into a PlayOptions
 * record. Run joins them with the options of LaunchCommand under one root command, whose action
 * reads the values and hands them to the given function. The parser answers help and faulty
 * options itself, without reaching that function.
 */
using System.CommandLine;

namespace Thornmere.Desktop;

/// <summary>The command line of <c>./dev play</c>.</summary>
internal static class PlayCommand
{
    /// <summary>
    /// The default is found from the program's folder, not the current one: /a/b/c/d/ leads to
    /// /a/package.
    /// </summary>
    private static readonly Option<string> Package = new("--package")
    {
        Description = "The application package to play.",
        HelpName = "DIR",
        DefaultValueFactory = _ => Path.GetFullPath("../../../package", AppContext.BaseDirectory),
    };

    private static readonly Option<string> DataFolder = new("--data-dir")
    {
        Description = "Where everything that the run writes is kept.",
        HelpName = "DIR",
        DefaultValueFactory = _ => Path.Combine(UserDataFolder, "thornmere"),
    };

    private static readonly Option<string> Scene = new("--scene")
    {
        Description = "Start in this scene instead of the first.",
        HelpName = "NAME",
    };

    private static readonly Option<bool> Headless = new("--headless") { Description = "Run without a window." };

    /// <summary>
    /// Null tells an option left out from a given 0.
    /// </summary>
    private static readonly Option<int?> Frames = new("--frames")
    {
        Description = "End after this many frames; the run fails if a fault was reported.",
        HelpName = "N",
    };

    private static readonly Option<string> Screenshot = new("--screenshot")
    {
        Description = "Save the last frame as a PNG.",
        HelpName = "FILE",
    };

    /// <summary>
    /// Without DoNotVerify, a folder that does not exist yet would come back as an empty string,
    /// and the default would become relative to the current folder.
    /// </summary>
    private static string UserDataFolder => Environment.GetFolderPath(
        Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);

    /// <summary>Plays with the options given, or prints help or what is wrong with them. Gives the exit code.</summary>
    public static int Run(string[] arguments, Func<PlayOptions, int> play)
    {
        var command = new RootCommand("Plays Thornmere.") { Package, DataFolder, Scene, Headless, Frames, Screenshot };
        Array.ForEach(LaunchCommand.Options, command.Add);
        command.SetAction(line => play(Read(line)));
        // With the default handler off, exceptions from the game reach the caller, which chooses
        // the message and exit code.
        return command.Parse(arguments).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static PlayOptions Read(ParseResult line) => new()
    {
        Package = Path.GetFullPath(line.GetRequiredValue(Package)),
        DataFolder = Path.GetFullPath(line.GetRequiredValue(DataFolder)),
        Launch = LaunchCommand.Read(line),
        Scene = line.GetValue(Scene),
        Headless = line.GetValue(Headless),
        Frames = line.GetValue(Frames),
        Screenshot = line.GetValue(Screenshot),
    };
}
