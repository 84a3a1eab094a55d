namespace Thornmere.Host.BattleView;

/// <summary>
/// The numbers and glyphs over one fighter. Blows often land together, so a new one that would cover one still up
/// anywhere along their ways moves to the nearest place beside or below it where neither ever covers the other.
/// </summary>
internal sealed class PopUpStack
{
    // Canvas units kept clear between two, and how finely their ways are followed.
    private const float Gap = 4;
    private const float Look = 1f / 60;

    // Rows first below, where a number that has risen leaves room; columns to either side.
    private static readonly (int Column, int Row)[] Places = [.. (
        from column in Enumerable.Range(-2, 5)
        from row in Enumerable.Range(-3, 6)
        select (column, row))
        .OrderBy(place => Math.Abs(place.column) + Math.Abs(place.row))
        .ThenBy(place => place.row > 0)
        .ThenBy(place => Math.Abs(place.column))];

    private readonly List<(IFloating PopUp, int Show)> _up = [];

    public void Place(IFloating? popUp)
    {
        if (popUp is not { IsShow: true })
            return;

        _up.RemoveAll(entry => entry.PopUp == popUp || !entry.PopUp.IsShow || entry.PopUp.ShowCount != entry.Show);
        var size = popUp.BoxIn(0).Size + new Vector2(Gap);
        var way = Places.Select(place => new Vector2(place.Column * size.X, place.Row * size.Y))
            .FirstOrDefault(way => _up.TrueForAll(entry => !Covers(popUp, way, entry.PopUp)), Vector2.NaN);
        if (float.IsNaN(way.X))
        {
            // No room anywhere near: the ones in the way have been up the longest and give way to the news.
            way = Vector2.Zero;
            foreach (var (earlier, _) in _up.Where(entry => Covers(popUp, way, entry.PopUp)).ToList())
                earlier.Recover();
            _up.RemoveAll(entry => !entry.PopUp.IsShow);
        }

        popUp.Shift(way);
        _up.Add((popUp, popUp.ShowCount));
    }

    private static bool Covers(IFloating popUp, Vector2 way, IFloating other)
    {
        var until = MathF.Min(popUp.SecondsLeft, other.SecondsLeft);
        for (var seconds = 0f; seconds <= until; seconds += Look)
        {
            var (a, b) = (popUp.BoxIn(seconds), other.BoxIn(seconds));
            a = new Rect(a.Min + way, a.Size);
            if (a.Min.X < b.Max.X + Gap && b.Min.X < a.Max.X + Gap &&
                a.Min.Y < b.Max.Y + Gap && b.Min.Y < a.Max.Y + Gap)
            {
                return true;
            }
        }
        return false;
    }
}
