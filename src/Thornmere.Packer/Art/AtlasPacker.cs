/*
 * Sorts the pictures from tall to short and fills page after page until none are waiting. FillPage
 * offers each waiting picture to a new PageLayout once, then pastes those that found room. Pack
 * attaches the page, records where its sprites lie, and carries the rest over to the next page.
 */
using System.Drawing;

namespace Thornmere.Packer;

/// <summary>Lays pictures out on as few pages as they need.</summary>
public static class AtlasPacker
{
    private const int Bleed = 2;
    private const int PageSide = 2048;

    /// <summary>The bytes of an atlas asset; its pages are attached to the build.</summary>
    public static byte[] Pack(IEnumerable<SpritePicture> pictures, AssetBuild build)
    {
        // The name settles ties in size, so the layout does not hang on the order in which
        // pictures arrive.
        var waiting = pictures
            .OrderByDescending(picture => picture.Area.Height)
            .ThenByDescending(picture => picture.Area.Width)
            .ThenBy(picture => picture.Name, StringComparer.Ordinal)
            .ToList();
        var sprites = new List<PackedSprite>();
        for (var number = 0; waiting.Count > 0; number++)
        {
            var name = $"page{number}.png";
            var (page, placed) = FillPage(waiting);
            build.Attach(name, page.ToPng(build.Cache));
            sprites.AddRange(placed.Select(place => place.Picture.PackedAt(place.Corner, name)));
            // Except keeps the sorted order. The loop ends because a page is at least as large as
            // the largest room, so the first picture offered finds a place.
            waiting = [.. waiting.Except(placed.Select(place => place.Picture))];
        }

        return PackedJson.Write(sprites);
    }

    private static (Pixels Page, List<Placement> Placed) FillPage(List<SpritePicture> waiting)
    {
        var rooms = waiting.Select(picture => picture.Area.Size + new Size(2 * Bleed, 2 * Bleed)).ToList();
        // The sum is taken in long, as many large rooms could overflow an int. Rooms of 1,000,000
        // pixels in all give a width of 1100.
        var squareSide = (int)Math.Min(PageSide, 1.1 * Math.Sqrt(rooms.Sum(room => (long)room.Width * room.Height)));
        var layout = new PageLayout(
            Math.Max(squareSide, rooms.Max(room => room.Width)), Math.Max(PageSide, rooms.Max(room => room.Height)));

        var placed = new List<Placement>();
        foreach (var (picture, room) in waiting.Zip(rooms))
        {
            if (layout.Place(room.Width, room.Height) is var (x, y))
                placed.Add(new Placement(picture, new Point(x + Bleed, y + Bleed)));
        }

        var page = new Pixels(layout.UsedWidth, layout.UsedHeight);
        foreach (var (picture, corner) in placed)
            page.Paste(picture.Pixels, picture.Area, corner, Bleed);
        return (page, placed);
    }

    private sealed record Placement(SpritePicture Picture, Point Corner);
}
