/*
 * Checks that a state folder serves one LocalServices at a time and can be taken over once its
 * holder is disposed. The first instance stays alive while a second is refused; after its block
 * ends, a third must start and leave the ports file as it was.
 */
namespace Thornmere.Services.Tests;

public class StateFolderTests
{
    [Fact]
    public void Services_on_a_held_folder_name_its_holder_and_change_nothing_in_it()
    {
        using var folder = new TempFolder();
        var options = new ServicesOptions(folder["state"], folder["web"]);
        using (var first = new LocalServices(options))
        {
            var before = Contents(folder["state"]);

            var refused = Assert.Throws<FolderHeldException>(() => new LocalServices(options));

            Assert.Equal(new FolderHolder(Environment.ProcessId, first.Address), refused.Holder);
            Assert.Equal(before, Contents(folder["state"]));
        }

        // Stopped services let go of the folder, and the next ones take their ports again.
        var ports = File.ReadAllText(folder["state/ports.json"]);
        using var next = new LocalServices(options);
        Assert.Equal(ports, File.ReadAllText(folder["state/ports.json"]));
    }

    /// <summary>
    /// Sorting makes two snapshots comparable whatever order the files are listed in. Lock files
    /// count by path alone and are not opened.
    /// </summary>
    private static string[] Contents(string folder) =>
    [
        .. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order()
            .Select(file => $"{file}: {(file.EndsWith(".lock") ? "" : File.ReadAllText(file))}"),
    ];
}
