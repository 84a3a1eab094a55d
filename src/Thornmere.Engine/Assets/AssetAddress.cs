namespace Thornmere.Engine;

/// <summary>Names an asset as "bundle/asset", or a sprite of an atlas as "bundle/atlas#sprite".</summary>
public readonly record struct AssetAddress(string Bundle, string Name, string? Part = null)
{
    public static AssetAddress Parse(string text) => text.Split('/', 2) is [var bundle, var rest]
        ? rest.Split('#', 2) is [var name, var part] ? new(bundle, name, part) : new(bundle, rest)
        : throw new InvalidDataException($"'{text}' is not of the form bundle/asset.");

    public override string ToString() => Part is null ? $"{Bundle}/{Name}" : $"{Bundle}/{Name}#{Part}";
}
