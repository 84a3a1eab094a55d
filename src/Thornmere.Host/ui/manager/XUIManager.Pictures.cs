namespace Thornmere.Host.UI;

public sealed partial class XUIManager
{
    private const int ScreenshotShrink = 8;

    private readonly Dictionary<string, Texture> userHeadMap = [];
    private readonly List<Action<Texture>?> screenshotCallback = [];
    private bool waitScreenshot;

    /// <summary>Asks for a small picture of the coming frame. All who ask in time get the same texture.</summary>
    public void CaptureScreenshot(Action<Texture>? callback) => screenshotCallback.Add(callback);

    /// <summary>Shows a player's head image, downloading it the first time.</summary>
    /// <param name="address">Relative to the account system's folder of head images.</param>
    public void SetTexture(RawImage image, string? address)
    {
        if (string.IsNullOrEmpty(address))
            return;

        if (userHeadMap.TryGetValue(address, out var head))
            image.Texture = head;
        else
            StartRoutine(DownloadHead(image, address));
    }

    private IEnumerator<Wait> DownloadHead(RawImage image, string address)
    {
        using var fetch = WebFetch.Picture(AppConstLua.HeadImgUrl + address);
        yield return fetch;
        if (fetch.Result is not { } head)
        {
            Log.Error(fetch.Error!);
            yield break;
        }

        userHeadMap.TryAdd(address, head);
        image.IfAlive()?.Texture = head;
    }

    private IEnumerator<Wait> TakeScreenshot()
    {
        waitScreenshot = true;
        var (width, height) = Screen.Resolution;
        Screen.SetResolution(width / ScreenshotShrink, height / ScreenshotShrink);
        yield return Wait.EndOfFrame;

        var picture = Screen.Capture();

        // By index, since a callback may ask again.
        for (var i = 0; i < screenshotCallback.Count; i++)
        {
            if (screenshotCallback[i] is { } callback)
                Faults.Guard(picture, callback);
        }

        screenshotCallback.Clear();
        Screen.SetResolution(width, height);
        waitScreenshot = false;
    }
}
