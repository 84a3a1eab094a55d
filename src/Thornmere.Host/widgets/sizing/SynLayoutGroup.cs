/*
 * After layout, offsets child rectangles downwards by a running sum of their heights.
 */
namespace Thornmere.Host.Widgets;

/// <summary>Stacks its children from the top, without gaps.</summary>
public sealed class SynLayoutGroup : Component
{
    protected override void OnAfterLayout()
    {
        var height = 0f;
        foreach (var child in Node.Children)
        {
            if (child is not RectNode item)
                continue;

            // Heights 30 and 20 give Y 0, then -30; X is kept.
            item.AnchoredPosition = item.AnchoredPosition with { Y = -height };
            height += item.Height;
        }
    }
}
