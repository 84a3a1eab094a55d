/*
 * Turns picture entries into textures, sprites and atlases. A texture or atlas page is decoded
 * from an attachment of its own entry, while a lone sprite looks up a texture that is an asset in
 * its own right. Exceptions for damaged or missing pictures end in Bundle.Take, which logs them,
 * destroys the parts made so far and returns null.
 */
namespace Thornmere.Engine;

/// <summary>A texture whose pixels are attached under <see cref="Picture"/>.</summary>
public sealed record PackedTexture(bool Repeats)
{
    public const string Picture = "picture.png";
}

/// <param name="Texture">In an atlas, the attachment that is its page; else a texture's address.</param>
public sealed record PackedSprite(string Name, string Texture, Rect Region, Vector2 Size, Vector2 Pivot, Edges Border);

/// <summary>Reads textures, sprites and atlases.</summary>
internal static class PictureReader
{
    public static Texture ReadTexture(AssetSource source)
    {
        var texture = Decode(source, PackedTexture.Picture);
        texture.Repeats = source.Json<PackedTexture>().Repeats;
        return texture;
    }

    public static Sprite ReadSprite(AssetSource source)
    {
        var packed = source.Json<PackedSprite>();
        return Make(packed, source.Resolve<Texture>(packed.Texture) ?? throw new InvalidDataException("No texture."));
    }

    public static SpriteAtlas ReadAtlas(AssetSource source)
    {
        var sprites = new List<Sprite>();
        // Grouping decodes a page once for all its sprites, and orders them by page: A on page 0,
        // B on page 1 and C on page 0 come out as A, C, B.
        foreach (var onePage in source.Json<PackedSprite[]>().GroupBy(sprite => sprite.Texture))
        {
            // Owned at once, so that the page is destroyed with the rest if a later one fails to
            // decode.
            var page = source.Own(Decode(source, onePage.Key));
            page.Name = $"{source.Name} {onePage.Key}";
            sprites.AddRange(onePage.Select(sprite => source.Own(Make(sprite, page))));
        }

        return new SpriteAtlas(sprites);
    }

    public static Texture Decode(AssetSource source, string attachment)
    {
        var texture = source.Picture(attachment) ?? throw new InvalidDataException($"{attachment} is damaged.");
        texture.IsPacked = true;
        return texture;
    }

    private static Sprite Make(PackedSprite packed, Texture texture) => new(texture, packed.Region)
    {
        Name = packed.Name,
        Size = packed.Size,
        Pivot = packed.Pivot,
        Border = packed.Border,
    };
}
