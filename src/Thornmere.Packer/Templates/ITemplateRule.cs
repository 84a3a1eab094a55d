namespace Thornmere.Packer;

/// <summary>Checks a template or scene, or fills in fields that follow from it, before it is packed.</summary>
public interface ITemplateRule
{
    /// <summary>
    /// Sees the tree with every <c>use</c> expanded. Stop the pack with <c>throw node.Place.Error(...)</c>.
    /// Called from several threads.
    /// </summary>
    void Apply(TemplateNode root, SourceFile file, AssetBuild build);
}
