using System.Globalization;

namespace Thornmere.Host.Widgets;

/// <summary>What the lists' items have in common: each is named after the data index that it shows.</summary>
internal static class ListItems
{
    /// <summary>What <see cref="DataIndex"/> gives for a name that is no index.</summary>
    public const int NoIndex = -1;

    public static readonly Vector2 TopLeft = new(0, 1);

    public static string NameOf(int index) => index.ToString(CultureInfo.InvariantCulture);

    public static int DataIndex(this SceneObject item) =>
        int.TryParse(item.Name, CultureInfo.InvariantCulture, out var index) ? index : NoIndex;

    /// <summary>How many lines the entries need; the last may be short.</summary>
    public static int LinesFor(int entries, int perLine) => (entries + perLine - 1) / perLine;

    /// <summary>Moves an item under the list's content, anchored to its top left corner.</summary>
    public static RectNode HangUnder(this SceneObject item, Node content)
    {
        var rect = item.Node as RectNode
            ?? throw new InvalidOperationException($"The item '{item.Name}' of '{content.Path}' needs a rectangle.");
        rect.SetParent(content);
        rect.AnchorMin = rect.AnchorMax = TopLeft;
        return rect;
    }
}
