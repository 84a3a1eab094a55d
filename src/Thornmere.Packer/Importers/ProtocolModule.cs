using System.Diagnostics;
using System.Text;

namespace Thornmere.Packer;

/// <summary>Turns a .proto file into a script module that returns its descriptor set, for <c>pb.load</c>.</summary>
internal static class ProtocolModule
{
    private static readonly string Compiler = Path.Combine(AppContext.BaseDirectory, "protoc");

    public static byte[] Make(SourceFile proto)
    {
        // Decimal escapes of full width, so that no byte can run into the next.
        var escaped = string.Concat(Compile(proto).Select(value => $"\\{value:D3}"));
        return Encoding.UTF8.GetBytes($"-- Generated from {proto.Path}.\nreturn \"{escaped}\"\n");
    }

    /// <summary>The descriptor set of the file and of those it imports.</summary>
    internal static byte[] Compile(SourceFile proto)
    {
        var output = Path.GetTempFileName();
        try
        {
            string[] arguments =
                ["--include_imports", $"--descriptor_set_out={output}", $"./{proto.Name}{proto.Suffix}"];
            using var compiler = Process.Start(new ProcessStartInfo(Compiler, arguments)
            {
                WorkingDirectory = Path.GetDirectoryName(proto.FullPath),
                RedirectStandardError = true,
            })!;
            var complaints = compiler.StandardError.ReadToEnd();
            compiler.WaitForExit();
            return compiler.ExitCode == 0 ? File.ReadAllBytes(output) : throw Problem(proto, complaints.Split('\n')[0]);
        }
        finally
        {
            File.Delete(output);
        }
    }

    /// <param name="complaint">Usually "file:line:column: what is wrong".</param>
    private static ContentException Problem(SourceFile proto, string complaint) =>
        complaint.Split(':', 4) is [var file, var line, _, var what]
        && file == proto.Name + proto.Suffix && int.TryParse(line, out var number)
            ? (proto.Place with { Line = number }).Error(what.Trim())
            : proto.Place.Error(complaint);
}
