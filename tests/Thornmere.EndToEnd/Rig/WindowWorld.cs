using System.Runtime.InteropServices;

namespace Thornmere.EndToEnd;

/// <summary>A fresh engine in a real window with real GL, inside the test's process and stepped by hand.</summary>
internal sealed class WindowWorld : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly DesktopPlatform _platform;

    public WindowWorld(VirtualDisplay display, string? packageFolder = null)
    {
        // Native code does not see variables that are set through .NET.
        SetNativeVariable("DISPLAY", display.Name, overwrite: true);
        _platform = new DesktopPlatform(packageFolder ?? _folder["package"], _folder.Path);
        GameLoop.Start(_platform);
        Faults.Reported += Reported.Add;
        Window = RemoteWindow.WaitFor(display);
    }

    public RemoteWindow Window { get; }

    /// <summary>The faults so far; any left here at the end fail the test.</summary>
    public List<string> Reported { get; } = [];

    public void Step()
    {
        _platform.FollowWindow();
        GameLoop.Step();
    }

    public void StepUntil(Func<bool> condition, string what) => Patience.Until(() =>
    {
        Step();
        return condition();
    }, what);

    /// <summary>Runs a frame and gives the picture that it drew.</summary>
    public Picture Draw()
    {
        Step();
        return Picture.Of(Screen.Capture());
    }

    public void Dispose()
    {
        GameLoop.Stop();
        _platform.Dispose();
        _folder.Dispose();
        Assert.Empty(Reported);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, bool overwrite);
}
