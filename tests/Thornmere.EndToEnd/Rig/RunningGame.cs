namespace Thornmere.EndToEnd;

/// <summary>The real program in a process of its own, with a data directory that nothing else uses.</summary>
internal sealed class RunningGame : IDisposable
{
    private readonly VirtualDisplay? _display;
    private readonly TempFolder _data = new();
    private readonly string[] _arguments;
    private RemoteWindow? _window;

    /// <param name="display">Null for a machine without one.</param>
    /// <param name="package">Usually <see cref="TestPackage.Sample"/>.</param>
    public RunningGame(VirtualDisplay? display, string package, params string[] options)
    {
        _display = display;
        _arguments = [Program, "--package", package, "--data-dir", _data.Path, .. options];
        Process = Start();
    }

    /// <summary>The build of the program that is started: the one beside this assembly, unless another is named.</summary>
    public static string Program { get; set; } = typeof(GameRun).Assembly.Location;

    public ChildProcess Process { get; private set; }

    /// <summary>All that the run writes: data folder, preferences, services' state.</summary>
    public string DataFolder => _data.Path;

    /// <summary>The window, once it has opened.</summary>
    public RemoteWindow Window => _window ??= RemoteWindow.WaitFor(_display!, AssertRunning);

    /// <summary>Waits until the window shows something. Pass or fail, its last picture is kept by name.</summary>
    public Picture WaitToSee(string name, Func<Picture, bool> condition)
    {
        var picture = Window.Look();
        try
        {
            Patience.Until(() =>
            {
                AssertRunning();
                return condition(picture = Window.Look());
            }, $"the window shows '{name}'");
            return picture;
        }
        finally
        {
            picture.Keep(name);
        }
    }

    /// <summary>Closes the window as a player would, and checks that the run ended well and without a fault.</summary>
    public void Quit()
    {
        Window.Close();

        int exitCode;
        try
        {
            exitCode = Process.WaitForExit();
        }
        catch (TimeoutException timeout)
        {
            // A window still open means the close never took effect; one that is gone, a program that hangs on its way out.
            throw new TimeoutException(Window.Describe(), timeout);
        }

        Assert.Equal((0, ""), (exitCode, Process.Errors));
    }

    /// <summary>Starts the program again after <see cref="Quit"/>, on the same data.</summary>
    public void StartAgain()
    {
        Process.Dispose();
        (Process, _window) = (Start(), null);
    }

    public void Dispose()
    {
        Process.Dispose();
        _data.Dispose();
    }

    private ChildProcess Start() => new(_display?.Name, "dotnet", _arguments);

    private void AssertRunning() =>
        Assert.False(Process.HasExited, $"The game has ended.\n{Process.Output}\n{Process.Errors}");
}
