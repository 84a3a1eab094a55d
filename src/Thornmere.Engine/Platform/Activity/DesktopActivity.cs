namespace Thornmere.Engine;

/// <summary>The activity of a machine without an SDK, with or without a window: one account, and no store.</summary>
public sealed class DesktopActivity : IActivity
{
    private const string Version = "1.0.0";

    public event Action<string, string>? MessageSent;

    /// <summary>Raised for each call, before it is answered.</summary>
    public event Action<string, object[]>? Called;

    /// <summary>What starting the SDK answers; empty makes it fail.</summary>
    public string Channel { get; set; } = "desktop";

    /// <summary>What a login answers in place of this device's own token; empty makes it fail.</summary>
    public string? LoginToken { get; set; }

    /// <summary>What a payment answers; "0" stands for paid.</summary>
    public string PaymentResult { get; set; } = "There is no store on this machine.";

    /// <summary>Whether the game has quit in order to be started again.</summary>
    public bool RestartRequested { get; private set; }

    private static string DeviceId => Platform.Current.Device.UniqueId;

    public string Call(string method, params object[] arguments)
    {
        Called?.Invoke(method, arguments);
        switch (method)
        {
            case "InitDeviceId": return DeviceId;
            case "GetVersion": return Version;
            case "InitSdk": Send("InitComplete", Channel); break;
            case "Login": Send("OnLoginBack", LoginToken ?? $"desktop-{DeviceId}"); break;
            case "PayFixed": Send("OnPayBack", PaymentResult); break;
            case "Logout" or "ChangeAccount": Send("LogoutBack", ""); break;
            case "RestartApplication": Restart(); break;

            // These only tell the SDK something, and nobody here keeps such records.
            case "SetUid" or "BindAccount" or "InitRole" or "CreateRole" or "UpgradeRole": break;
            case "ReportOptData" or "ReportAdjustOptData": break;

            default: throw new MissingMethodException($"The activity has no method '{method}'.");
        }

        return "";
    }

    public void PressBack() => Send("OnBack", "");

    private void Send(string message, string text) => GameLoop.Mailbox.Post(() => MessageSent?.Invoke(message, text));

    private void Restart()
    {
        RestartRequested = true;
        GameLoop.Quit();
    }
}
