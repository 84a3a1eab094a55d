/*
 * Plans the textures and atlases made from the content's drawings. Plan pairs each picture with
 * its folder's settings, splits them by form, and registers assets whose drawing waits inside
 * callbacks until a build asks for it. Settings and clashing names within an atlas are checked
 * while planning, before those callbacks run.
 */
namespace Thornmere.Packer;

/// <summary>Packs each folder of SVG files as an atlas "sa_folder", or as a bundle "folder" of textures.</summary>
public sealed class ArtImporter : IImporter
{
    private const string AtlasPrefix = "sa_";

    public void Plan(ContentFolder content, PackagePlan plan)
    {
        var settingsFiles = content.Take(file => file is { Name: ArtSettings.FileName, Suffix: ".yaml" });
        var byForm = content.Take(file => file.Suffix is ".svg" or Portrait.Suffix)
            .Select(file => new Art(file, ArtSettings.For(file, settingsFiles), content))
            .ToLookup(art => art.Settings.Form);

        foreach (var art in byForm[ArtForm.Textures])
            PlanTexture(art, plan);
        // Folders that end in the same name share an atlas unless their settings name them apart:
        // ui/icons and shop/icons both go to sa_icons.
        foreach (var atlas in byForm[ArtForm.Atlas].GroupBy(art => art.Settings.Group))
            PlanAtlas(AtlasPrefix + atlas.Key, [.. atlas], plan);
    }

    private static void PlanTexture(Art art, PackagePlan plan)
    {
        var address = new AssetAddress(art.Settings.Group, art.File.Name);
        // The texture and its sprite share this one drawing, whichever is built first. It is left
        // untrimmed so that the sprite's region, at corner (0, 0), covers the whole texture.
        var drawn = new Lazy<SpritePicture>(() => art.Draw(plan.Cache, trim: false));
        plan.AddAsset(address, AssetKinds.Texture, art.File.Place, build =>
        {
            build.Attach(PackedTexture.Picture, drawn.Value.Pixels.ToPng(build.Cache));
            return PackedJson.Write(new PackedTexture(art.Settings.Repeat));
        });
        plan.AddAsset(address, AssetKinds.Sprite, art.File.Place, _ =>
            PackedJson.Write(drawn.Value.PackedAt(default, $"{address}")));
    }

    private static void PlanAtlas(string name, Art[] pictures, PackagePlan plan)
    {
        var address = new AssetAddress(name, name);
        foreach (var art in pictures)
        {
            // First gives the earliest picture of that name, so a picture passes only when it is
            // that one itself.
            if (pictures.First(other => other.File.Name == art.File.Name) is var first && first != art)
                throw art.File.Place.Error($"the atlas {name} already has this name from {first.File.Place.File}");
            plan.Index.Add(address with { Part = art.File.Name }, typeof(Sprite), Path.GetFileName(art.File.Folder));
        }

        plan.AddAsset(address, AssetKinds.Atlas, pictures[0].File.Place, build =>
        {
            // The parallel query may return the pictures in any order. That does no harm, because
            // the packer sorts them and their names differ within an atlas.
            var drawn = pictures.AsParallel().Select(art => art.Draw(build.Cache, art.Settings.Trim)).ToList();
            return AtlasPacker.Pack(drawn, build);
        });
    }

    private sealed record Art(SourceFile File, ArtSettings Settings, ContentFolder Content)
    {
        public SpritePicture Draw(BuildCache cache, bool trim)
        {
            // Portraits are drawn elsewhere and do not receive the trim argument.
            if (File.Suffix == Portrait.Suffix)
                return Portrait.Draw(File, Content, Settings.Scale, cache);

            var svg = new SvgSource(File, Settings.Scale);
            return new SpritePicture(File.Name, svg.Draw(cache), svg.Size, svg.Pivot, svg.Border, trim);
        }
    }
}
