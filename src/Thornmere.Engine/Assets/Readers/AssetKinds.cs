/*
 * Gives the words that BundleData.EntryName puts before the slash and AssetReaders matches to a
 * reader. A changed word no longer finds entries packed under the old one, and none may contain a
 * slash itself.
 */
namespace Thornmere.Engine;

/// <summary>The words by which a bundle says what its entries are.</summary>
public static class AssetKinds
{
    public const string Template = "template";
    public const string Scene = "scene";
    public const string Texture = "texture";
    public const string Sprite = "sprite";
    public const string Atlas = "atlas";
    public const string Figure = "figure";
    public const string Mesh = "mesh";
    public const string Sound = "sound";
    public const string Material = "material";
    public const string Shader = "shader";
    public const string Text = "text";
    public const string Manifest = "manifest";
    public const string Settings = "settings";
}
