/*
 * Pairs wrong ways of answering an update check with the failure that the player is to be told. A
 * case does nothing until its Arrange is called, which fills the peer's table of answers, keyed by
 * path. Many cases lay down the true document, list and file through Truthful and put one wrong
 * thing in their place; others set only the document's answer. DocumentWith carries a signature
 * over a list, so the cases made by Served and RefusedLists sign the very list that they serve and
 * are not refused for a bad signature.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Thornmere.Host.Core;
using Thornmere.Host.Resources;

namespace Thornmere.Testing;

/// <summary>One way of answering an update check as an enemy would, and what the player is to be told then.</summary>
/// <param name="Arrange">Sets the peer's answers; it is given a folder of its own and the installed files' names.</param>
public sealed record HostileCase(
    string Family, string Name, UpdateFailure Told, Action<HostilePeer, string, IReadOnlyList<string>> Arrange)
{
    /// <summary>
    /// Replaces the text that a record generates from its properties with a short label, such as
    /// "an error status: a file list answered with 404".
    /// </summary>
    public override string ToString() => $"{Family}: {Name}";
}

/// <summary>The hostile answers to try, family by family. Each starts from a true version that has one file.</summary>
public static class HostileUpdates
{
    public const string Version = "1.0.1";
    public const string Document = UpdateSite.Current;
    /// <summary>
    /// Comes to 1.0.1/files.txt, where the true document's packageUrl of 1.0.1/ leads. The file's
    /// path and the signature are made from Version too, so they change along with it.
    /// </summary>
    public const string List = $"{Version}/files.txt";

    private static readonly byte[] File = "the one changed file"u8.ToArray();
    /// <summary>
    /// Static initialisers run from top to bottom, and Cases signs this list and reads File.Length
    /// while it is being built, so both fields must stay above it.
    /// </summary>
    private static readonly string TrueList = UpdateSite.LineFor("extra/0", File) + "\n";
    private static readonly TimeSpan Drop = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Built once, with the strings that stand outside the lambdas, such as the 100,000 brackets.
    /// What stands inside a lambda is made only when its case is arranged, so the fbUrl of 20
    /// &lt;&lt; 20, or 20,971,520, characters takes no memory until then.
    /// </summary>
    public static IEnumerable<HostileCase> Cases { get; } =
    [
        .. Senseless("a version document that makes no sense",
            ("empty", ""),
            ("null", "null"),
            ("an array", $"[{DocumentWith()}]"),
            ("nested 100000 deep", new string('[', 100_000)),
            ("a size of 1e400", DocumentWith(size: "1e400")),
            ("no version", """{"packageUrl":"1.0.1/"}"""),
            ("a numeric version", DocumentWith(version: "101")),
            ("a version of two numbers", DocumentWith(version: "\"1.1\"")),
            ("a version of words", DocumentWith(version: "\"one.two.three\"")),
            ("a version beyond any count", DocumentWith(version: "\"1.0.99999999999999999999\""))),
        new("a version document that makes no sense", "random bytes", UpdateFailure.Unusable,
            (peer, _, _) => peer.Answers[Document] = Answer.Whole(Seeded(512))),
        .. Senseless("an address that is not followed",
            ("packageUrl javascript:", DocumentWith(packageUrl: "javascript:alert(1)//")),
            ("packageUrl http://[::1", DocumentWith(packageUrl: "http://[::1/")),
            ("a packageUrl of 9000 characters", DocumentWith(packageUrl: $"https://example.org/{new string('a', 9000)}/"))),
        new("an address that is not followed", "packageUrl file:/// naming the installed files", UpdateFailure.Unusable,
            (peer, scratch, installed) =>
            {
                // Each line has the list's form of path|digest|size, and gives an installed file a
                // digest of 32 zeros and a size of one byte.
                var lines = installed.Select(name => $"{name}|{new string('0', 32)}|1\n");
                // The full name is needed because File alone means the byte array above.
                System.IO.File.WriteAllText(Path.Combine(scratch, "files.txt"), string.Concat(lines));
                Truthful(peer, DocumentWith(packageUrl: new Uri(scratch + "/").AbsoluteUri));
            }),
        new("a document beyond its limit", "a version document of 128 MB without a length", UpdateFailure.Unusable,
            (peer, _, _) => peer.Answers[Document] = Answer.Endless(128 << 20)),
        new("a document beyond its limit", "a version document of 20 MB with an fbUrl of as much",
            UpdateFailure.Unusable,
            (peer, _, _) => Truthful(peer, DocumentWith(fbUrl: $"https://example.org/{new string('a', 20 << 20)}"))),
        new("a document beyond its limit", "a file list of 40 MB", UpdateFailure.Unusable,
            (peer, _, _) => Truthful(peer, list: Answer.Endless(40 << 20))),
        new("a document that is too slow", "a version document that drips", UpdateFailure.TimedOut,
            (peer, _, _) => peer.Answers[Document] = Answer.Drip(DocumentWith(), Drop)),
        new("a document that is too slow", "a version document's headers and then nothing", UpdateFailure.TimedOut,
            (peer, _, _) => peer.Answers[Document] = Answer.Silent()),
        new("a document that is too slow", "a file list's headers and then nothing", UpdateFailure.TimedOut,
            (peer, _, _) => Truthful(peer, list: Answer.Silent())),
        .. Faulty("an error status",
            ("a version document answered with 500", Document, Answer.Status(500)),
            ("a version document that redirects to itself", Document, Answer.Status(302, $"/update/android/{Document}")),
            ("a version document that redirects to file:///", Document, Answer.Status(302, "file:///etc/passwd")),
            ("a file list answered with 404", List, Answer.Status(404)),
            ("a file list answered with 500", List, Answer.Status(500))),
        .. Served("a file beyond its listed size", UpdateFailure.Unusable,
            ("a file of 1 byte served as 256 MB without a length", "1", Answer.Endless(256 << 20)),
            ("a file whose length is not the listed one", $"{File.Length}", Answer.Sized(File.Length, 2 * File.Length))),
        .. Served("a file that is too slow", UpdateFailure.TimedOut,
            ("a file whose server never answers", $"{File.Length}", Answer.Mute()),
            ("a file that stops halfway", $"{File.Length}", Answer.Stops(File))),
        .. RefusedLists("a file list that is refused",
            ("a path that leaves the data folder", $"../escaped|{new string('0', 32)}|1\n"),
            ("an address longer than any followed", $"{new string('a', 9000)}|{new string('0', 32)}|1\n"),
            ("a line without a size", $"extra/0|{new string('0', 32)}\n"),
            ("a file that never has its MD5", $"extra/0|{new string('0', 32)}|{File.Length}\n")),
    ];

    /// <summary>Answers with the true version, or with the document and list given in its place.</summary>
    public static void Truthful(HostilePeer peer, string? document = null, Answer? list = null)
    {
        // Sets all three answers, over any that were there, so a case that replaces one of them
        // must do so after this call. The document and the list are independent here: a caller
        // that passes another list must also pass a document signed for it if the signature is to
        // hold.
        peer.Answers[Document] = Answer.Whole(document ?? DocumentWith());
        peer.Answers[List] = list ?? Answer.Whole(TrueList);
        peer.Answers[$"{Version}/extra/0"] = Answer.Whole(File);
    }

    /// <summary>The true document with some fields replaced; each value is JSON as it stands.</summary>
    /// <param name="signedList">The list that its publisher signed, when not the true one.</param>
    public static string DocumentWith(
        string? version = null, string? size = null, string? packageUrl = null, string? appUrl = null,
        string? fbUrl = null, string? signedList = null) =>
        $$"""
        {"version":{{version ?? $"\"{Version}\""}},"packageUrl":{{Quoted(packageUrl ?? $"{Version}/")}},
        "size":{{size ?? $"{File.Length}"}},"appUrl":{{Quoted(appUrl ?? "")}},"fbUrl":{{Quoted(fbUrl ?? "/help")}},
        "signature":{{Quoted(Signature(signedList ?? TrueList))}}}
        """;

    // A careless publisher signs what it publishes as well, so these reach the checks that come after the signature's.
    private static string Signature(string list)
    {
        using var key = TestPublisher.Key();
        // Covers the constant Version and the list's UTF-8 bytes, even when the document's version
        // field is replaced. The list served must be the same text as the one signed, down to its
        // last newline.
        return UpdateSignature.Sign(key, Version, Encoding.UTF8.GetBytes(list));
    }

    /// <summary>
    /// Adds the quotes and escapes, so addresses are passed as plain text. The version and size go
    /// into the document raw instead: 101 becomes a JSON number, while "1.1" becomes a string only
    /// because its case brings its own quotes.
    /// </summary>
    private static string Quoted(string text) => JsonSerializer.Serialize(text);

    private static byte[] Seeded(int count)
    {
        var bytes = new byte[count];
        // The fixed seed gives the same bytes on each run, so that a failure can be repeated.
        new Random(18).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Only the document is wrong; the list and the file stay true, so a refusal can be put down to
    /// the document.
    /// </summary>
    private static IEnumerable<HostileCase> Senseless(string family, params (string Name, string Document)[] cases) =>
        cases.Select(@case => new HostileCase(family, @case.Name, UpdateFailure.Unusable,
            (peer, _, _) => Truthful(peer, @case.Document)));

    /// <summary>
    /// Puts one faulty answer at one path, be it the document's or the list's, and leaves the
    /// others true. Both are told as a server fault.
    /// </summary>
    private static IEnumerable<HostileCase> Faulty(
        string family, params (string Name, string Path, Answer Answer)[] cases) =>
        cases.Select(@case => new HostileCase(family, @case.Name, UpdateFailure.ServerFault, (peer, _, _) =>
        {
            Truthful(peer);
            // Must follow Truthful, which would otherwise put the true answer back at this path.
            peer.Answers[@case.Path] = @case.Answer;
        }));

    /// <summary>The true list, with the file listed at the size given, and served as the answer says.</summary>
    private static IEnumerable<HostileCase> Served(
        string family, UpdateFailure told, params (string Name, string Size, Answer Answer)[] cases) =>
        cases.Select(@case => new HostileCase(family, @case.Name, told, (peer, _, _) =>
        {
            // For a size of "1" this gives extra/0, the true digest and 1, although File has 20
            // bytes.
            var list = $"{FileLine(@case.Size)}\n";
            // Signing the altered list takes the check past the signature, so that the trouble
            // comes from the file itself. The document's own size field stays at 20 whatever the
            // list says.
            Truthful(peer, DocumentWith(signedList: list), Answer.Whole(list));
            peer.Answers[$"{Version}/extra/0"] = @case.Answer;
        }));

    /// <summary>
    /// Takes the size as text, apart from the real length, while the digest remains that of the
    /// true file.
    /// </summary>
    private static string FileLine(string size) => $"extra/0|{Convert.ToHexStringLower(MD5.HashData(File))}|{size}";

    /// <summary>
    /// The same text is signed and served, so the list is refused for what it says. In the case of
    /// the wrong MD5, the path and the size of 20 are right and the true file is served, which
    /// leaves the digest as the only fault.
    /// </summary>
    private static IEnumerable<HostileCase> RefusedLists(string family, params (string Name, string List)[] cases) =>
        cases.Select(@case => new HostileCase(family, @case.Name, UpdateFailure.Unusable,
            (peer, _, _) => Truthful(peer, DocumentWith(signedList: @case.List), Answer.Whole(@case.List))));
}
