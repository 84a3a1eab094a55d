/*
 * Defines the command line's launch options and turns a parsed line into LaunchOptions. Options
 * supplies them to the parser, and Read looks up their values through the same objects. Files
 * named on the line are read during Read, and one that cannot be read or holds invalid data ends
 * in a StartException with a message for the user.
 */
using System.CommandLine;
using Thornmere.Host.Core;
using Thornmere.Host.Net;

namespace Thornmere.Desktop;

/// <summary>The options that replace the first scene's launch settings.</summary>
internal static class LaunchCommand
{
    /// <summary>
    /// Nullable like the switches below, so that an option left out reads as null and can be told
    /// from an explicit false.
    /// </summary>
    private static readonly Option<RunType?> Run = new("--run-type") { Description = "Where resources come from." };
    private static readonly Option<bool?> Record =
        new("--record-battle") { Description = "Write a record of each battle." };
    private static readonly Option<bool?> Ranges =
        new("--debug-skill-range") { Description = "Draw the skills' ranges." };
    private static readonly Option<bool?> Debug =
        new("--debug") { Description = "Show the log and the debug screens." };
    private static readonly Option<bool?> Sdk =
        new("--access-sdk") { Description = "Log in through the platform SDK." };
    private static readonly Option<string> Version =
        Text("--curr-version", "VERSION", "The package's resource version.");
    private static readonly Option<string> PreVersion =
        Text("--pre-version", "VERSION", "The same for background downloads.");
    private static readonly Option<string> Server = Text("--server", "KEY", "The row of the server table to use.");
    private static readonly Option<string> Table =
        Text("--server-table", "FILE", "Use these services, not the local ones.");
    private static readonly Option<string> Build =
        Text("--build-settings", "FILE", "The keys and addresses of the build.");

    /// <summary>
    /// A new option must be added here as well as in Read, or the parser will not know it.
    /// </summary>
    public static Option[] Options => [Run, Record, Ranges, Debug, Sdk, Version, PreVersion, Server, Table, Build];

    /// <summary>
    /// Options left out stay null, except Build, which falls back to a new BuildSettings. Both
    /// files are opened here, so this can throw.
    /// </summary>
    public static LaunchOptions Read(ParseResult line) => new()
    {
        RunType = line.GetValue(Run),
        RecordBattle = line.GetValue(Record),
        DebugSkillRange = line.GetValue(Ranges),
        Debug = line.GetValue(Debug),
        AccessSdk = line.GetValue(Sdk),
        CurrVersion = line.GetValue(Version),
        PreVersion = line.GetValue(PreVersion),
        Server = line.GetValue(Server),
        ServerTable = line.GetValue(Table) is { } table ? ReadServerTable(table, line.GetValue(Server)) : null,
        Build = line.GetValue(Build) is { } build ? ReadBuildSettings(build) : new BuildSettings(),
    };

    private static Option<string> Text(string name, string valueName, string description) =>
        new(name) { HelpName = valueName, Description = description };

    // Checked here, so that a table that no login could use stops the run before a window opens.
    private static string ReadServerTable(string file, string? server)
    {
        // Stands outside the try because ReadFile already turns its own failures into a
        // StartException.
        var json = ReadFile(file);
        try
        {
            // Called for its checks alone: the result is dropped and the text itself is returned.
            // Without --server, the check uses the first server's key.
            ServerTable.Read(json, file, server ?? Launch.FirstServer);
            return json;
        }
        catch (InvalidDataException error)
        {
            // Keeps only the message, which is what the user needs to correct the file.
            throw new StartException(error.Message);
        }
    }

    private static BuildSettings ReadBuildSettings(string file)
    {
        try
        {
            // A StartException from ReadFile passes through the catch below, which takes only
            // invalid data.
            return BuildSettings.Read(ReadFile(file), file);
        }
        catch (InvalidDataException error)
        {
            throw new StartException(error.Message);
        }
    }

    private static string ReadFile(string file)
    {
        // A missing file or folder counts as an IOException, so it gets the same message as a
        // locked one; other exceptions pass on unchanged.
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"{file} cannot be read; check the path and its permissions.");
        }
    }
}
