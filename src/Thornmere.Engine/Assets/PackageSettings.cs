namespace Thornmere.Engine;

/// <summary>What a package says about itself.</summary>
/// <param name="scenes">The scenes' names by build index.</param>
/// <param name="layers">The numbers of the named layers.</param>
public sealed class PackageSettings(string[] scenes, Dictionary<string, int> layers) : Asset
{
    public const string AssetName = "package";

    public string[] Scenes { get; } = scenes;

    public Dictionary<string, int> Layers { get; } = layers;
}
