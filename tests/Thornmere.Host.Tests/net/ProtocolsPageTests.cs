/*
 * Keeps the examples in docs/protocols.md true by computing them again with the host's own code.
 * Regular expressions take the build settings, the signed texts and the digests out of the page,
 * and the settings are put in force before anything is signed. A pattern that finds nothing yields
 * an empty text, so rewording the page around an example fails the test instead of skipping it.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Thornmere.Host.Tests;

/// <summary>The worked signatures of docs/protocols.md, which a service's author checks their own against.</summary>
public sealed partial class ProtocolsPageTests
{
    private static readonly string Page =
        File.ReadAllText(Path.Combine(TestPackage.Repository, "docs", "protocols.md"));

    [Fact]
    public void The_host_signs_the_pages_examples_as_the_page_says()
    {
        using var world = new TestWorld();
        var build = JsonNode.Parse(BuildBlock().Match(Page).Groups[1].Value)!;
        (AppConstLua.SecretId, AppConstLua.SecretKey) = ((string)build["SecretId"]!, (string)build["SecretKey"]!);
        var salt = (string)build["SigningSalt"]!;

        var signs = SignExample().Matches(Page)
            .Select(found => (Text: found.Groups[1].Value, Digest: found.Groups[2].Value)).ToList();
        // The whole list is compared, so an example added to or removed from the page has to be
        // matched here. The second text is an account, a time in seconds and the salt with nothing
        // between them.
        Assert.Equal(["00[0]d3v1c3" + salt, "1234561767225600" + salt], signs.Select(sign => sign.Text));
        Assert.All(signs, sign => Assert.Equal(sign.Digest, UtilLua.md5(sign.Text)));

        var notice = new RequestBody
        {
            ["platform_id"] = 1,
            ["channel_id"] = "velmor",
            ["device_id"] = "d3v1c3",
            ["account"] = "123456",
        };
        // The body was filled in another order. The signed text has its fields in the order of
        // this list, joined by &, followed by SecretId, a fixed text and the time passed here.
        var headers = notice.BuildHeaderParameter(["account", "channel_id", "device_id", "platform_id"], 1767225600);
        var fields = "account=123456&channel_id=velmor&device_id=d3v1c3&platform_id=1";
        var signed = $"{fields}{AppConstLua.SecretId}DE-RAZU-REZ2561767225600";
        Assert.Equal(signed, SignedText().Match(Page).Groups[1].Value);
        Assert.Equal(SignatureExample().Match(Page).Groups[1].Value, headers["signature"]);
    }

    /// <summary>
    /// Singleline lets the dot cross line ends, and the lazy match stops at the first closing brace
    /// that stands right before the end of the block.
    /// </summary>
    [GeneratedRegex(@"```json\n(\{ ""SecretId"".*?\})\n```", RegexOptions.Singleline)]
    private static partial Regex BuildBlock();

    /// <summary>
    /// The white space is matched loosely so that the sentence may wrap anywhere between its parts.
    /// </summary>
    [GeneratedRegex(@"signs\s+`([^`]+)`,\s+(?:which gives|giving)\s+`([0-9a-f]{32})`")]
    private static partial Regex SignExample();

    [GeneratedRegex(@"```\n(account=[^\n]+)\n```")]
    private static partial Regex SignedText();

    [GeneratedRegex(@"sends the signature `([^`]+)`")]
    private static partial Regex SignatureExample();
}
