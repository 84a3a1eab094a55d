namespace Thornmere.Engine;

/// <summary>Named sprites that share a few large textures. Its name is also its tag.</summary>
public sealed class SpriteAtlas(IEnumerable<Sprite> sprites) : Asset
{
    private readonly Dictionary<string, Sprite> _sprites = sprites.ToDictionary(sprite => sprite.Name);

    static SpriteAtlas() => ProcessState.OnReset(() => Requested = null);

    /// <summary>
    /// Raised with an atlas's tag when an asset being loaded needs a sprite of it and no open bundle has it. The
    /// handler passes the atlas to the callback before it returns.
    /// </summary>
    public static event Action<string, Action<SpriteAtlas?>>? Requested;

    public IReadOnlyCollection<Sprite> Sprites => _sprites.Values;

    public Sprite? Find(string name) => _sprites.GetValueOrDefault(name);

    internal static SpriteAtlas? AskFor(string tag)
    {
        SpriteAtlas? supplied = null;
        Faults.Guard(() => Requested?.Invoke(tag, atlas => supplied ??= atlas));
        return supplied;
    }
}
