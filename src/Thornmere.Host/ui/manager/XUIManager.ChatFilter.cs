namespace Thornmere.Host.UI;

public sealed partial class XUIManager
{
    private string[]? patterns;

    /// <summary>The words that chat must not show. The first reading fetches them and gives none.</summary>
    public string[]? Patterns
    {
        get
        {
            var known = patterns;
            if (known is null)
                AssetBundleManager.Instance.LoadAssetAsync("chatpatterns.lua", ReadPatterns);

            return known;
        }
    }

    private void ReadPatterns(AssetBundleInfo loaded)
    {
        if (loaded.target is TextAsset file)
            patterns = file.Text.Replace("\r", "").Split('\n');
    }
}
