/*
 * Adds each file with the given suffix as an asset of the given kind, its text encoded as UTF-8.
 */
using System.Text;

namespace Thornmere.Packer;

/// <summary>Packs text files as they are.</summary>
public sealed class PlainImporter(string suffix, string kind) : IImporter
{
    public void Plan(ContentFolder content, PackagePlan plan)
    {
        foreach (var file in content.Take(suffix))
            plan.AddAsset(file, kind, _ => Encoding.UTF8.GetBytes(file.Text));
    }
}
