/*
 * Reads the command line, hands the folders and the signing key to the packer, and reports the
 * outcome. Pack's result becomes the exit code: 0 when packing succeeded, 1 when the content, the
 * file system or access rights stopped it.
 */
using System.CommandLine;
using Thornmere.Packer;

var content = new Option<string>("--content") { Description = "The folder of sources.", Required = true };
var output = new Option<string>("--output") { Description = "The package folder.", Required = true };
var publisherKey = new Option<string>("--publisher-key")
{
    Description = "The private key that the updates are signed with; made when missing. Left out, this machine's.",
    HelpName = "FILE",
    DefaultValueFactory = _ => MachinePublisherKey(),
};
var command = new RootCommand("Turns a content folder into an application package.") { content, output, publisherKey };
command.SetAction(line => Pack(
    line.GetRequiredValue(content), line.GetRequiredValue(output), line.GetRequiredValue(publisherKey)));
return command.Parse(args).Invoke();

// Beside the keys of the local services of the game's usual data folder: one for the user on this machine, whichever
// data folder a game is played with, and outside the repository and every package.
static string MachinePublisherKey()
{
    // DoNotVerify returns the path even if the folder doesn't exist yet. The default would give an
    // empty string, and the key's path would turn relative to the working directory.
    var user = Environment.GetFolderPath(
        Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
    return Path.Combine(user, "thornmere", "services", "publisher-key.pem");
}

static int Pack(string content, string output, string publisherKey)
{
    try
    {
        // The options hold this key and signing happens inside Pack, so it may be disposed only
        // after that call.
        using var key = PublisherKey.LoadOrCreate(publisherKey);
        var options = new PackOptions(content, output) { PublisherKey = key };
        var result = ContentPacker.Pack(options);
        // Files left out are only a warning: they go to the error stream, and the exit code stays
        // 0.
        foreach (var file in result.Ignored)
            Console.Error.WriteLine($"{file}: left out, since no importer takes files of this sort");
        // Nothing is printed when no file changed, as when the package was already current.
        if (result.Written.Count > 0)
            Console.WriteLine($"Packed {result.Written.Count} changed file(s) into {options.Output}.");
        return 0;
    }
    catch (Exception error) when (error is ContentException or IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine(error.Message);
        return 1;
    }
}
