namespace Thornmere.Host.Core;

public static partial class GameUtil
{
    /// <summary>
    /// Shows the sprite "atlas/name" on an image. When it cannot be loaded, the image shows nothing.
    /// </summary>
    public static void SetImage(Image image, string icon)
    {
        if (SplitIcon(icon) is var (atlas, name))
            AssetBundleManager.Instance.SetSpriteImage(image, $"sa_{atlas}.spriteatlas", name);
        else
            AssetBundleManager.Instance.Show(image, null);
    }

    /// <summary>Shows the texture "folder/name" on a raw image.</summary>
    public static void SetRawImage(RawImage image, string icon)
    {
        if (SplitIcon(icon) is var (folder, name))
            AssetBundleManager.Instance.SetRawImage(image, $"common/{folder}.atlas/{name}.texture");
    }

    private static (string Group, string Name)? SplitIcon(string? icon)
    {
        if (icon?.Split('.')[0].Split('/') is [var group, var name, ..])
            return (group, name);

        Log.Error($"The icon '{icon}' cannot be loaded; name it as \"folder/name\".");
        return null;
    }
}
