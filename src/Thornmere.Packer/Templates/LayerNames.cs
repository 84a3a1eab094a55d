namespace Thornmere.Packer;

/// <summary>The layers that the package has named.</summary>
internal sealed class LayerNames
{
    public SortedDictionary<string, int> Numbers { get; } = new(StringComparer.Ordinal);

    public void Define(string name, SourceValue number) => Numbers[name] = Read(number);

    /// <summary>A node's own layer, or else the one that it inherits.</summary>
    public int Of(TemplateNode? node) =>
        node is null ? 0 : node.Settings.TryGetValue("layer", out var layer) ? Read(layer) : Of(node.Parent);

    /// <summary>A layer given by name or by number.</summary>
    public int Read(SourceValue layer)
    {
        var text = layer.AsText();
        if (!Numbers.TryGetValue(text, out var number) && !int.TryParse(text, out number))
            throw layer.Place.Unknown($"package.yaml names no layer '{text}'", text, Numbers.Keys);

        return number is >= 0 and < Layers.Count ? number : throw layer.Place.Error("layers run from 0 to 31");
    }
}
