namespace Thornmere.Packer;

/// <summary>How a folder's pictures are packed. An art.yaml holds for its folder and the folders below it.</summary>
/// <param name="Group">The folder's name, unless the settings give several folders one.</param>
internal sealed record ArtSettings(string Group, ArtForm Form, float Scale, bool Trim, bool Repeat)
{
    public const string FileName = "art";

    public static ArtSettings For(SourceFile picture, IEnumerable<SourceFile> settingsFiles)
    {
        var nearestFirst = settingsFiles
            .Where(file => file.Folder.Length == 0 || picture.IsIn(file.Folder))
            .OrderByDescending(file => file.Folder.Length)
            .Select(file => file.Yaml.AsMap().Allow("art.yaml", "name", "as", "scale", "trim", "repeat"))
            .ToList();
        SourceValue? Setting(string key) => nearestFirst.Find(map => map[key] is not null)?[key];

        return new ArtSettings(
            Setting("name")?.AsText() ?? Path.GetFileName(picture.Folder),
            Setting("as")?.AsEnum<ArtForm>() ?? ArtForm.Atlas,
            Setting("scale")?.AsFloat() ?? 1,
            Setting("trim")?.AsBool() ?? false,
            Setting("repeat")?.AsBool() ?? false);
    }
}

internal enum ArtForm
{
    Atlas,
    Textures,
}
