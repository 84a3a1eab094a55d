using System.Text.RegularExpressions;

namespace Thornmere.Host.Net;

/// <summary>Takes secrets out of a text for the log: the given ones, and any under a secret's name.</summary>
internal sealed partial class LogMask(params string?[] secrets)
{
    private const string Hidden = "***";
    private const string Names = @"(?:\w*token|\w*key|sign|signature|data|serverData)";

    public string Apply(string text)
    {
        text = JsonField().Replace(text, $"$1{Hidden}");
        text = QueryField().Replace(text, $"$1{Hidden}");
        return secrets.Aggregate(
            text, (rest, secret) => string.IsNullOrEmpty(secret) ? rest : rest.Replace(secret, Hidden));
    }

    // No closing quote is asked for, since a reply may be cut short. Backslashes admit JSON inside a JSON text.
    [GeneratedRegex($"""("{Names}\\*"\s*:\s*\\*")(?:[^"\\]|\\.)*""", RegexOptions.IgnoreCase)]
    private static partial Regex JsonField();

    [GeneratedRegex($@"([?&]{Names}=)[^&\s]*", RegexOptions.IgnoreCase)]
    private static partial Regex QueryField();
}
