using System.Runtime.CompilerServices;

namespace Thornmere.Host.Resources;

/// <summary>
/// The front end for shared assets: textures, sounds, texts and the atlases that the engine asks for.
/// </summary>
public sealed class AssetBundleManager : AssetSingleton<AssetBundleManager>
{
    /// <summary>The images that show nothing for want of a sprite, and are to show the next one that they are given.</summary>
    private readonly ConditionalWeakTable<Image, AssetBundleManager> _blanked = new();

    /// <summary>Despite its name, calls back before it returns. Without a callback nothing is loaded.</summary>
    public void LoadAssetAsync(string key, Action<AssetBundleInfo>? p, object? param = null) =>
        p?.Invoke(AssetBundleCore.InBundleMode
            ? new AssetBundleInfo { target = Load<EngineObject>(key), param = param }
            : new AssetBundleInfo());

    /// <summary>What <see cref="LoadAssetAsync"/> delivers, as a result; none when it is no T.</summary>
    public T? Load<T>(string key) where T : EngineObject =>
        AssetBundleCore.InBundleMode ? AssetManager.Instance.LoadResource<EngineObject>(key) as T : null;

    /// <summary>
    /// Shows a sprite of an atlas. When it cannot be loaded, the image shows nothing until it is given one that can:
    /// kept, the last picture would stand for the wrong thing, such as another hero's face.
    /// </summary>
    public void SetSpriteImage(Image sprite, string spriteatlas, string name) =>
        Show(sprite, FindSprite(spriteatlas, name));

    /// <summary>Shows a sprite of an atlas, or nothing when it cannot be loaded.</summary>
    public void SetSpriteRenderer(SpriteRenderer renderer, string spriteatlas, string name) =>
        renderer.Sprite = FindSprite(spriteatlas, name);

    public void SetRawImage(RawImage rawImage, string v) => rawImage.Texture = Load<Texture>(v);

    public void RequestAtlas(string tag, Action<SpriteAtlas?> callback) =>
        callback(Load<SpriteAtlas>($"{tag}.spriteatlas"));

    protected override void OnEnable() => SpriteAtlas.Requested += RequestAtlas;

    protected override void OnDisable() => SpriteAtlas.Requested -= RequestAtlas;

    /// <summary>A sprite, or none for a picture that is to show nothing; an image without one would be a plain box.</summary>
    internal void Show(Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        if (sprite is null && image.Enabled)
        {
            image.Enabled = false;
            _blanked.AddOrUpdate(image, this);
        }
        else if (sprite is not null && _blanked.Remove(image))
        {
            image.Enabled = true;
        }
    }

    private Sprite? FindSprite(string atlas, string name)
    {
        if (Load<SpriteAtlas>(atlas) is not { } found)
        {
            Log.Warning($"The sprite '{name}' is not shown: its atlas '{atlas}' cannot be loaded.");
            return null;
        }

        var sprite = found.Find(name);
        if (sprite is null)
            Log.Warning($"The sprite '{name}' is not shown: the atlas '{atlas}' has no sprite of that name.");
        return sprite;
    }
}
