using System.Text.RegularExpressions;

namespace Thornmere.Host.Widgets;

/// <summary>
/// A text that draws codes such as [bq07] as pictures, each in the room of "%%". Its material reads the atlas
/// through the second texture coordinates.
/// </summary>
public sealed partial class EmojiText : Text
{
    public const string Placeholder = "%%";

    private const float ICON_SCALE_OF_DOUBLE_SYMBOLE = 0.7f;

    /// <summary>The share of a picture left out at each side, so that its neighbours do not bleed in.</summary>
    private const float Margin = 0.03125f / 2;

    /// <summary>Spaces of no width let a line break around the pair rather than inside it.</summary>
    private const string Room = $"\u200B{Placeholder}\u200B";

    /// <summary>The known emoji, by the displayed index of their placeholder.</summary>
    private readonly Dictionary<int, EmojiInfo> _pictures = [];

    [GeneratedRegex(@"\[[a-z0-9A-Z]+\]")]
    private static partial Regex Code { get; }

    protected override string Display(string value) => Code.Replace(value, Room);

    protected override int DisplayIndex(int valueIndex)
    {
        var saved = 0;
        foreach (var code in Code.EnumerateMatches(Value))
        {
            if (valueIndex < code.Index + code.Length)
                return (valueIndex <= code.Index ? valueIndex : code.Index + Room.Length / 2) - saved;

            saved += code.Length - Room.Length;
        }

        return valueIndex - saved;
    }

    protected override int ValueIndex(int displayIndex)
    {
        var index = displayIndex;
        foreach (var code in Code.EnumerateMatches(Value))
        {
            if (index <= code.Index + Room.Length / 2)
                return Math.Min(index, code.Index);

            index = Math.Max(index - Room.Length, code.Index) + code.Length;
        }

        return index;
    }

    protected override bool ShowsGlyph(in PlacedCharacter character) =>
        !_pictures.ContainsKey(character.Index) && !_pictures.ContainsKey(character.Index - 1);

    protected override void BuildMesh(GraphicMesh mesh)
    {
        FindPictures();
        base.BuildMesh(mesh);
        foreach (ref readonly var character in Arranged.Characters)
        {
            if (_pictures.TryGetValue(character.Index, out var emoji))
                AddPicture(mesh, BoxOf(character), emoji);
        }
    }

    private static void AddPicture(GraphicMesh mesh, Rect first, EmojiInfo emoji)
    {
        var side = 2 * first.Width * ICON_SCALE_OF_DOUBLE_SYMBOLE;
        var area = new Rect(first.X + side * (1 - ICON_SCALE_OF_DOUBLE_SYMBOLE), first.Center.Y - side / 2, side, side);
        var inset = emoji.size * Margin;
        var square = new Rect(new Vector2(emoji.x + inset, emoji.y + inset), new Vector2(emoji.size - 2 * inset));
        foreach (ref var vertex in mesh.AddQuad(area, square, PackedColor.White))
            (vertex.Uv2, vertex.Uv) = (vertex.Uv, Vector2.Zero);
    }

    private void FindPictures()
    {
        _pictures.Clear();
        if (!RichText)
            return;

        var saved = 0;
        foreach (var code in Code.EnumerateMatches(Value))
        {
            if (EmojiTable.TryFind(Value.AsSpan(code.Index, code.Length), out var emoji))
                _pictures[code.Index - saved + Room.IndexOf('%')] = emoji;

            saved += code.Length - Room.Length;
        }
    }
}
