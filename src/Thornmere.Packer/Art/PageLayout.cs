/*
 * Keeps, for each column of the page, the first row that is still free below everything placed
 * there. Place reads those levels to find the highest spot, leftmost on a tie, and then raises
 * them.
 */
namespace Thornmere.Packer;

/// <summary>Finds room for rectangles on one atlas page, each as high up as the ones before it allow.</summary>
internal sealed class PageLayout(int width, int maxHeight)
{
    private readonly int[] _filledTo = new int[width];

    public int UsedWidth { get; private set; }

    public int UsedHeight { get; private set; }

    public (int X, int Y)? Place(int itemWidth, int itemHeight)
    {
        // Starts one row past the last that fits, so a single comparison tests both fit and
        // height: 30 rows in 100 start at 71, and 70 is accepted.
        var (bestX, bestY) = (-1, maxHeight - itemHeight + 1);
        for (var x = 0; x + itemWidth <= width; x++)
        {
            // Moving right from an equally filled column cannot give a higher spot.
            if (x > 0 && _filledTo[x] == _filledTo[x - 1])
                continue;

            var y = 0;
            foreach (var filled in _filledTo.AsSpan(x, itemWidth))
                y = Math.Max(y, filled);
            if (y < bestY)
                (bestX, bestY) = (x, y);
        }
        if (bestX < 0)
            return null;

        _filledTo.AsSpan(bestX, itemWidth).Fill(bestY + itemHeight);
        UsedWidth = Math.Max(UsedWidth, bestX + itemWidth);
        UsedHeight = Math.Max(UsedHeight, bestY + itemHeight);
        return (bestX, bestY);
    }
}
