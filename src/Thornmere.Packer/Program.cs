using System.CommandLine;
using Thornmere.Packer;

var content = new Option<string>("--content") { Description = "The folder of sources.", Required = true };
var output = new Option<string>("--output") { Description = "The package folder.", Required = true };
var command = new RootCommand("Turns a content folder into an application package.") { content, output };
command.SetAction(line => Pack(new PackOptions(line.GetRequiredValue(content), line.GetRequiredValue(output))));
return command.Parse(args).Invoke();

static int Pack(PackOptions options)
{
    try
    {
        var result = ContentPacker.Pack(options);
        foreach (var file in result.Ignored)
            Console.Error.WriteLine($"{file}: left out, since no importer takes files of this sort");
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
