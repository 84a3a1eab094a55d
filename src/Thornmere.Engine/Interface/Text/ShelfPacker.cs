/*
 * Opens shelves one after another from row 0, fills each from x = 0 onwards and never takes a
 * place back.
 */
namespace Thornmere.Engine;

/// <summary>Hands out places in a square sheet, putting pieces of similar height side by side on shelves.</summary>
internal sealed class ShelfPacker(int side)
{
    private const int HeightStep = 4;

    private readonly List<(int Top, int Height, int Used)> _shelves = [];
    private int _bottom;

    public bool TryPlace(int width, int height, out (int X, int Y) place)
    {
        // Rounding up to a multiple of 4 lets heights 13 to 16 share shelves of 16.
        height = (height + HeightStep - 1) / HeightStep * HeightStep;
        for (var i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            if (shelf.Height != height || shelf.Used + width > side)
                continue;

            _shelves[i] = shelf with { Used = shelf.Used + width };
            place = (shelf.Used, shelf.Top);
            return true;
        }
        place = (0, _bottom);
        // A refusal leaves the shelves as they were, so a smaller piece may still find room later.
        if (width > side || _bottom + height > side)
            return false;

        _shelves.Add((_bottom, height, width));
        _bottom += height;
        return true;
    }
}
