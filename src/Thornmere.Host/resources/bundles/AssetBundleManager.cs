namespace Thornmere.Host.Resources;

/// <summary>
/// The front end for shared assets: textures, sounds, texts and the atlases that the engine asks for.
/// </summary>
public sealed class AssetBundleManager : AssetSingleton<AssetBundleManager>
{
    /// <summary>Despite its name, calls back before it returns. Without a callback nothing is loaded.</summary>
    public void LoadAssetAsync(string key, Action<AssetBundleInfo>? p, object? param = null) =>
        p?.Invoke(AssetBundleCore.InBundleMode
            ? new AssetBundleInfo { target = Load<EngineObject>(key), param = param }
            : new AssetBundleInfo());

    /// <summary>What <see cref="LoadAssetAsync"/> delivers, as a result; none when it is no T.</summary>
    public T? Load<T>(string key) where T : EngineObject =>
        AssetBundleCore.InBundleMode ? AssetManager.Instance.LoadResource<EngineObject>(key) as T : null;

    /// <summary>Shows a sprite of an atlas. When it cannot be loaded, the image stays as it is.</summary>
    public void SetSpriteImage(Image sprite, string spriteatlas, string name) =>
        sprite.Sprite = FindSprite(spriteatlas, name) ?? sprite.Sprite;

    /// <inheritdoc cref="SetSpriteImage"/>
    public void SetSpriteRenderer(SpriteRenderer renderer, string spriteatlas, string name) =>
        renderer.Sprite = FindSprite(spriteatlas, name) ?? renderer.Sprite;

    public void SetRawImage(RawImage rawImage, string v) => rawImage.Texture = Load<Texture>(v);

    public void RequestAtlas(string tag, Action<SpriteAtlas?> callback) =>
        callback(Load<SpriteAtlas>($"{tag}.spriteatlas"));

    protected override void OnEnable() => SpriteAtlas.Requested += RequestAtlas;

    protected override void OnDisable() => SpriteAtlas.Requested -= RequestAtlas;

    private Sprite? FindSprite(string atlas, string name)
    {
        var sprite = Load<SpriteAtlas>(atlas)?.Find(name);
        if (sprite is null)
            Log.Error($"The sprite '{name}' cannot be loaded from '{atlas}'.");

        return sprite;
    }
}
