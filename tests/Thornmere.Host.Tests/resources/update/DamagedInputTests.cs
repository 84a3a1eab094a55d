/*
 * Feeds damaged copies of sound input to the archive extractor, the file list, the version
 * document, the login reply and the frame connection, and checks what each makes of them. The
 * inputs come from Damaged, which yields the sound bytes first and altered copies after them, so
 * round 0 is the control. Readers that refuse by throwing are called through Refused, which turns
 * the expected exceptions into null and lets others fail the test.
 */
using System.IO.Compression;
using System.Text;

namespace Thornmere.Host.Tests;

/// <summary>Each reader of what the services and the package supply takes damaged input or refuses it.</summary>
public sealed class DamagedInputTests
{
    /// <summary>
    /// Pieces that tend to upset parsers of paths, lists and JSON. The one with ud800 is the
    /// six-character JSON escape of a lone surrogate, and the long number is too large for an int
    /// but fits a long.
    /// </summary>
    private static readonly string[] Splinters =
        ["null", "../", "\0", "\n", "|", "\"", "\\ud800", "-", ":", "//", "[", "{}", "99999999999999999", "é"];

    [Fact]
    public async Task An_archive_that_counts_as_extracted_has_given_true_files()
    {
        using var folder = new TempFolder();
        // The first text is compressed and the second stored. A bit flipped in stored data upsets
        // no decompressor, so there only a comparison with the checksum can show the damage.
        string[] texts = [string.Join(' ', Enumerable.Range(0, 200)), "kept as it is, without compression"];
        using var packed = new MemoryStream();
        // ZipArchive writes its central directory when disposed, so this block must end before the
        // bytes of packed are taken.
        using (var zip = new ZipArchive(packed, ZipArchiveMode.Create))
        {
            foreach (var (index, level) in new[] { CompressionLevel.Optimal, CompressionLevel.NoCompression }.Index())
            {
                using var entry = zip.CreateEntry($"part/{index}", level).Open();
                entry.Write(Encoding.UTF8.GetBytes(texts[index]));
            }
        }

        foreach (var (round, bytes) in Damaged(packed.ToArray()).Index())
        {
            // A new target for each round keeps files of an earlier round out of the check below.
            var (outcome, target) = (new MyZipCallback(), Directory.CreateDirectory(folder[$"{round}"]));
            folder.Write("data.zip", bytes);
            await ArchiveExtractor.Start(folder["data.zip"], target.FullName, outcome);
            // Only the sound archive has to complete. A damaged one may do either, but if it
            // reports completion, each file must hold one of the two texts in full; names are not
            // compared, since the damage may have hit a name.
            Assert.True(outcome.allCompleted || round > 0);
            foreach (var file in outcome.allCompleted ? target.GetFiles("*", SearchOption.AllDirectories) : [])
                Assert.Contains(File.ReadAllText(file.FullName), texts);
        }
    }

    [Fact]
    public void A_file_list_names_only_files_of_the_data_folder_or_is_refused()
    {
        using var game = TestGame.With();
        foreach (var bytes in Damaged($"a/b.txt|{new string('0', 32)}|12\r\nc|{new string('f', 32)}|3456\n"))
        {
            var files = Refused(() => new FileList("http://127.0.0.1/").Parse(bytes));
            Assert.All(files ?? [], file => Assert.StartsWith(UtilLua.DataPath, file.LocalPath));
            // IsInstalled is called on paths that damage has altered, so it has to answer false
            // for them and not throw.
            Assert.All(files ?? [], file => Assert.True(file.Size >= 0 && !file.IsInstalled()));
        }
    }

    [Fact]
    public void A_version_document_is_usable_or_refused()
    {
        foreach (var bytes in Damaged("""{"version":"1.0.5","packageUrl":"5/","size":9,"appUrl":null,"fbUrl":"/f"}"""))
        {
            var info = Refused(() =>
                HotupdateInfo.Parse(WebFetch.DecodeText(bytes), "http://127.0.0.1/update/hotupdate.json"));
            // The sound document itself has a null appUrl, so Parse must put something in its
            // place even in round 0.
            if (info is not null)
                Assert.All([$"{ResourceVersion.Of(info.version)}", info.packageUrl, info.appUrl], Assert.NotNull);
        }
    }

    [Fact]
    public void A_login_reply_ends_in_an_error_or_in_the_update_check_and_its_token_stays_out_of_the_log()
    {
        using var game = TestGame.Sample();
        // Counts the endings of all rounds together: a connection error, a submitted update or a
        // failed update state each add one.
        var outcomes = 0;
        EventManager.Regist(EventType.ConectError, _ => outcomes++);
        EventManager.Regist(EventType.UPDATE_SUBMIT, _ => outcomes++);
        EventManager.Regist(EventType.UPDATE_STATE, state => outcomes += state is UpdateMsg { type: UpdateMsgType.Failed } ? 1 : 0);
        const string Reply = """
            {"serverIpPort":"127.0.0.1:1","check":0,"sourceUrl":"nowhere","data":{"status":0,"msg":""},
            "serverData":"{\"userName\":\"a_qv\",\"serverId\":1,\"token\":\"hush\"}"}
            """;
        foreach (var (round, bytes) in Damaged(Reply, rounds: 100).Index())
        {
            AppFacade.Instance.GetManager<GameManager>(ManagerName.Game)!.OnGetToken(Encoding.UTF8.GetString(bytes));
            // Waiting stops at the first ending of this round, and the equality then catches a
            // reply that raised two. After round 0, for example, the count must be exactly 1.
            game.StepUntil(() => outcomes > round);
            Assert.Equal(round + 1, outcomes);
        }

        Assert.DoesNotContain(game.Logged, line => line.Contains("hush"));
    }

    [Fact]
    public void A_stream_of_frames_ends_in_a_disconnect_and_the_next_connection_works()
    {
        using var game = new WiredGame();
        // Four messages with ids 1 to 4, whose bodies are as many zero bytes as their id, joined
        // into one stream.
        var frames = Enumerable.Range(1, 4).SelectMany(id => WiredGame.Message((ushort)id, new byte[id]).ToBytes());
        foreach (var bytes in Damaged([.. frames], rounds: 100))
        {
            game.Lua("heard = {}");
            // The server's side is disposed right after the write, which ends the stream wherever
            // the damage left it. The next round's Connect shows that the game can still connect
            // afterwards.
            using (var server = game.Connect())
                server.Write(bytes);

            game.StepUntilHeard("103");
            Assert.StartsWith("101 ", game.Heard);
        }
    }

    private static IEnumerable<byte[]> Damaged(string sound, int rounds = 300) =>
        Damaged(Encoding.UTF8.GetBytes(sound), rounds);

    /// <summary>The sound bytes, and then copies with a bit flipped, a piece missing or added, or no end.</summary>
    private static IEnumerable<byte[]> Damaged(byte[] sound, int rounds = 300)
    {
        yield return sound;
        // The fixed seed repeats the same damage on each run, so a failing round can be
        // reproduced.
        var random = new Random(12);
        for (var round = 0; round < rounds; round++)
        {
            // The sound bytes must not be empty, as the slice after the chosen byte would then be
            // out of range.
            var at = random.Next(sound.Length);
            var (before, after) = (sound[..at], sound[(at + 1)..]);
            // The byte at the chosen place is in neither slice. With "abcde" and place 2, the
            // slices are "ab" and "de": case 0 gives "ab", case 1 skipping one more gives "abe",
            // and case 2 puts a splinter where "c" was. Draws 3 and 4 both flip one bit, so "c"
            // may become "b".
            yield return random.Next(5) switch
            {
                0 => before,
                1 => [.. before, .. after.Skip(random.Next(8))],
                2 => [.. before, .. Encoding.UTF8.GetBytes(Splinters[random.Next(Splinters.Length)]), .. after],
                _ => [.. before, (byte)(sound[at] ^ (1 << random.Next(8))), .. after],
            };
        }
    }

    /// <summary>What the reader gives, or none when it refuses the input in the expected way.</summary>
    private static T? Refused<T>(Func<T> read) where T : class
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is InvalidDataException or System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
