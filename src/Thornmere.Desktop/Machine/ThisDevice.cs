/*
 * Fills one DeviceFacts record from the runtime, environment variables and Linux's /proc and /sys
 * files. The file readers all go through Lines, which turns an unreadable file into an empty
 * array. A fact that cannot be found therefore falls back to a default and does not stop the
 * start.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Thornmere.Desktop;

/// <summary>Asks the operating system about the machine.</summary>
internal static class ThisDevice
{
    private const int BytesPerMegabyte = 1024 * 1024;

    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>
    /// The locale "zh_TW.UTF-8" splits into zh, TW and UTF-8 and meets the first arm, which must
    /// stay ahead of the general zh one.
    /// </summary>
    public static DeviceFacts Describe() => new()
    {
        Name = Environment.MachineName,
        Model = FirstLine("/sys/class/dmi/id/product_name") ?? "PC",
        Kind = "Desktop",
        OperatingSystem = RuntimeInformation.OSDescription,
        Processor = ProcessorFact("model name") ?? RuntimeInformation.OSArchitecture.ToString(),
        ProcessorCount = Environment.ProcessorCount,
        ProcessorMegahertz = float.TryParse(ProcessorFact("cpu MHz"), out var megahertz) ? (int)megahertz : 0,
        MemoryMegabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte),
        Language = Locale().Split('_', '.', '@') switch
        {
            ["zh", "TW" or "HK" or "MO", ..] => "ChineseTraditional",
            ["zh", ..] => "ChineseSimplified",
            ["en" or "C" or "POSIX", ..] => "English",
            _ => "Other",
        },
        UniqueId = UniqueId(),
    };

    /// <summary>
    /// The first variable that is set and not empty wins, so the array's order is the precedence.
    /// </summary>
    private static string Locale() =>
        LocaleVariables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(name => name is [_, ..]) ?? "C";

    // The id is sent to servers, so it is a digest that does not give the machine's own id away.
    private static string UniqueId()
    {
        var machine = FirstLine("/etc/machine-id") ?? Environment.MachineName;
        // The user name gives two accounts on one machine different ids; changing this text
        // changes every id.
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes($"thornmere/{machine}/{Environment.UserName}"));
        return Convert.ToHexStringLower(digest);
    }

    /// <summary>
    /// Splitting at the first colon only keeps later colons in the value: "model name : A: B" gives
    /// "A: B".
    /// </summary>
    private static string? ProcessorFact(string label) =>
        Array.Find(Lines("/proc/cpuinfo"), line => line.StartsWith(label))?.Split(':', 2)[^1].Trim();

    private static string? FirstLine(string path) => Lines(path) is [{ Length: > 0 } line, ..] ? line : null;

    private static string[] Lines(string path)
    {
        try
        {
            return File.ReadAllLines(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
