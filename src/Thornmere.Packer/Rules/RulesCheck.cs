using System.Text.Json;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Thornmere.Packer;

/// <summary>
/// Checks the rules that the game server is built with. They lie beside the protocol and are no part of the package,
/// but a mistake in them shows only when a page of the game looks up what they name.
/// </summary>
internal static class RulesCheck
{
    private const string RulesFile = "protocol/rules.json";
    private const string Message = "Rules";

    public static void Plan(
        ContentFolder content, PackagePlan plan, Dictionary<string, OrderedDictionary<int, TableRow>> tables)
    {
        if (content.Take(file => file.Path == RulesFile) is not [var rules])
            return;

        var protocol = content.Files.Where(file => file.Folder == rules.Folder && file.Suffix == ".proto").ToList();
        plan.AddLastStep(_ => Check(rules, protocol, tables, plan.Problems));
    }

    private static void Check(
        SourceFile rules,
        List<SourceFile> protocol,
        Dictionary<string, OrderedDictionary<int, TableRow>> tables,
        Problems problems)
    {
        CheckJson(rules);
        var message = protocol.SelectMany(Messages).FirstOrDefault(message => message.Name == Message)
            ?? throw rules.Place.Error($"no .proto file beside it has the message {Message}, which it is read as");
        if (MessageShape.Check(rules.Yaml, message, problems))
            new RulesLinks(tables, problems).Check(rules.Yaml);
    }

    /// <summary>The services read it strictly as JSON; its places are then found by reading it as YAML.</summary>
    private static void CheckJson(SourceFile rules)
    {
        try
        {
            using var _ = JsonDocument.Parse(rules.Bytes);
        }
        catch (JsonException error)
        {
            var what = error.Message.Split(" LineNumber:")[0].TrimEnd(' ', '.');
            var place = rules.Place with { Line = (int)(error.LineNumber ?? 0) + 1 };
            throw place.Error($"this is not valid JSON: {what}");
        }
    }

    private static IEnumerable<MessageDescriptor> Messages(SourceFile proto)
    {
        var files = FileDescriptorSet.Parser.ParseFrom(ProtocolModule.Compile(proto)).File;
        return FileDescriptor.BuildFromByteStrings(files.Select(file => file.ToByteString()))
            .SelectMany(file => file.MessageTypes);
    }
}
