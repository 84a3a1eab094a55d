/*
 * Checks the scripts page against the running game and the host's source folders. One test
 * extracts the fenced Lua examples and runs them in a sample game. The other cuts out the class
 * section, parses its table, then probes each name from Lua and searches the given folder for a
 * declaration. Both gather problems in a list and assert at the end, so one run reports them all.
 */
using System.Text.RegularExpressions;

namespace Thornmere.Host.Tests;

/// <summary>What docs/scripts.md shows a script author holds in the sample game, read from the page itself.</summary>
public sealed partial class ScriptsPageTests
{
    private static readonly string Page = File.ReadAllText(Path.Combine(TestPackage.Repository, "docs", "scripts.md"));

    private static string HostSources => Path.Combine(TestPackage.Repository, "src", "Thornmere.Host");

    [Fact]
    public void Every_example_on_the_page_runs_as_written_at_the_camp()
    {
        // Without this check for at least one match, a changed fence style would let the test pass
        // with nothing run.
        var examples = LuaBlock().Matches(Page).Select(block => block.Groups[1].Value).ToList();
        Assert.NotEmpty(examples);

        // The examples share one game and run in page order, so what one leaves behind is there
        // for the next.
        using var game = TestGame.SampleAtCamp();
        var failed = new List<string>();
        foreach (var example in examples)
        {
            game.Lua(example);
            game.Step(frames: 2);
            // Faults are taken after each example's two frames, so they are reported under that
            // example's first line.
            failed.AddRange(game.TakeFaults().Select(fault => $"{example.Split('\n')[0]}\n    {fault}"));
        }

        Assert.True(failed.Count == 0, string.Join("\n", failed));
    }

    [Fact]
    public void Each_class_in_the_table_is_reachable_and_declared_in_the_folder_given()
    {
        var section = Page[Page.IndexOf("## The host's classes", StringComparison.Ordinal)..];
        // The search starts at 3 to get past the section's own heading. Another "## " heading must
        // follow, since a result of -1 would make the slice throw.
        section = section[..section.IndexOf("\n## ", 3, StringComparison.Ordinal)];
        var framework = FrameworkName().Matches(section).Select(name => name.Groups[1].Value).ToHashSet();
        var rows = TableRow().Matches(section)
            .Select(row => (Folder: row.Groups[1].Value, Classes: row.Groups[2].Value));
        var listed = (from row in rows
                      from name in ClassName().Matches(row.Classes)
                      select (row.Folder, Name: name.Groups[1].Value)).ToList();
        Assert.Equal(6, framework.Count);
        // ClassName can't match a dotted name, so each class written with the Marrowkit prefix
        // must also stand bare in a table row.
        Assert.Superset(framework, listed.Select(entry => entry.Name).ToHashSet());

        using var game = TestGame.WithWindows();
        var wrong = new List<string>();
        foreach (var (folder, name) in listed)
        {
            // Table rows hold bare names, so ByteBuffer, if the section also writes it with its
            // prefix, is probed as Marrowkit.ByteBuffer.
            var reached = framework.Contains(name) ? $"Marrowkit.{name}" : name;
            var found = game.Lua($"local ok, got = pcall(function() return {reached} end) return ok and got ~= nil");
            if (found is not true)
                wrong.Add($"{reached} is not reachable");
            // Only the part before an underscore is searched for: Singleton_BattleManager would be
            // looked up as Singleton.
            if (!DeclaredIn(folder, name.Split('_')[0]))
                wrong.Add($"{name} is not declared in {folder}");
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// Searches the text of the .cs files directly in the folder, not in subfolders. The word
    /// boundaries keep Base from matching BaseScrollList, and a missing folder counts as not
    /// declared.
    /// </summary>
    private static bool DeclaredIn(string folder, string name)
    {
        var directory = Path.Combine(HostSources, folder);
        var declaration = new Regex($@"\b(class|struct|record) {name}\b");
        return Directory.Exists(directory)
            && Directory.GetFiles(directory, "*.cs").Any(file => declaration.IsMatch(File.ReadAllText(file)));
    }

    /// <summary>
    /// The lazy group ends at the first closing fence, so neighbouring examples stay separate; the
    /// opening fence needs a bare newline after it.
    /// </summary>
    [GeneratedRegex(@"```lua\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex LuaBlock();

    [GeneratedRegex(@"`Marrowkit\.(\w+)`")]
    private static partial Regex FrameworkName();

    [GeneratedRegex(@"^\| `([\w/]+)` \| (.+) \|$", RegexOptions.Multiline)]
    private static partial Regex TableRow();

    [GeneratedRegex(@"`(\w+)`")]
    private static partial Regex ClassName();
}
