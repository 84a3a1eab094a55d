/*
 * Records sorting orders in the components that manage them: canvases for UISortOrder, renderers
 * for UIEffectSortOrder. Apply first gives the root a UISortOrder if it has a canvas and a
 * UIGoTable or PageWindow, which must be there by then.
 */
using Thornmere.Host.UI;

namespace Thornmere.Packer;

/// <summary>Lists the canvases of each interface and the renderers of each effect, at their written orders.</summary>
public sealed class SortOrderRule : ITemplateRule
{
    private const string OrderField = nameof(Drawable.SortingOrder);

    public void Apply(TemplateNode root, SourceFile file, AssetBuild build)
    {
        if (root.Get<Canvas>() is not null && (root.Get<UIGoTable>() ?? root.Get<PageWindow>()) is not null)
            root.GetOrAdd<UISortOrder>();

        List<UISortOrder, Canvas>(root, (canvas, order) => new { canvas, order });
        List<UIEffectSortOrder, Renderer>(root, (renderer, order) => new { renderer, order });
    }

    private static void List<THolder, TPart>(TemplateNode root, Func<TemplateComponent, int, object> describe)
    {
        // Written orders are read once, before any holder changes them. A part written as 2 under
        // holders with bases 100 and 10 is listed as 2 by both and ends at 102 or 12, whichever
        // holder comes last, and not at 112.
        var written = Below<TPart>(root).ToDictionary(part => part, part => part[OrderField]?.AsInt() ?? 0);
        foreach (var holder in Below<THolder>(root))
        {
            var parts = Below<TPart>(holder.Node).ToList();
            holder.Set("uiNodeArray", parts.Select(part => describe(part, written[part])));
            if (holder["baseOrder"]?.AsInt() is { } baseOrder)
                parts.ForEach(part => part.Set(OrderField, baseOrder + written[part]));
        }
    }

    private static IEnumerable<TemplateComponent> Below<T>(TemplateNode top) =>
        top.Walk().SelectMany(node => node.Components).Where(component => component.Type.IsAssignableTo(typeof(T)));
}
