namespace Thornmere.Packer;

/// <summary>Refuses a part of the interface on a node that has no rectangle.</summary>
public sealed class RectangleRule : ITemplateRule
{
    public void Apply(TemplateNode root, SourceFile file, AssetBuild build)
    {
        foreach (var node in root.Walk().Where(node => !node.HasRect))
        {
            if (node.Get<RectComponent>() is { } part)
                throw part.Place.Error($"{part.Type.Name} needs a rectangle; give '{node.Name}' a rect");
        }
    }
}
