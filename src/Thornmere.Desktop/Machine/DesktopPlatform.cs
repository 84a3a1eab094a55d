using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Thornmere.Desktop;

/// <summary>A real machine with a window, which is open for as long as this object lives.</summary>
internal sealed class DesktopPlatform : IPlatform, IDisposable
{
    private readonly GameWindow _window = new();
    private readonly GpuDisplay _display;
    private readonly WindowInput _input;
    private readonly SoundDevice _sound = new();

    public DesktopPlatform(string packageFolder, string persistentFolder)
    {
        (PackageFolder, PersistentFolder) = (packageFolder, persistentFolder);
        _display = new GpuDisplay(_window);
        _input = new WindowInput(_window);
    }

    public IClock Clock { get; } = new SystemClock();

    public IDisplay Display => _display;

    public IInputSource Input => _input;

    public ISpeaker Speaker => _sound;

    public IActivity Activity { get; } = new DesktopActivity();

    public DeviceFacts Device { get; } = ThisDevice.Describe();

    public Random Random => Random.Shared;

    public string PackageFolder { get; }

    public string PersistentFolder { get; }

    /// <summary>Whether the game's services run on this machine, where they are within reach even offline.</summary>
    public bool ServicesAreLocal { get; init; } = true;

    public NetworkReach Network =>
        ServicesAreLocal || NetworkInterface.GetIsNetworkAvailable() ? NetworkReach.LocalArea : NetworkReach.None;

    public void Browse(Uri address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception)
        {
            Console.Error.WriteLine($"No browser could be started. Open {address.AbsoluteUri} yourself.");
        }
    }

    /// <summary>Takes in what happened to the window: minimising pauses the game, closing ends it.</summary>
    public void FollowWindow()
    {
        _window.TakeEvents();
        _input.Collect();
        GameLoop.SetPaused(_window.IsMinimised);
        if (_window.CloseRequested)
            GameLoop.Quit();

        // Time spent minimised belongs to no frame.
        if (GameLoop.IsPaused)
            Clock.Tick();
    }

    public void Dispose()
    {
        _sound.Dispose();
        _display.Dispose();
        _window.Dispose();
    }
}
