using System.Runtime.InteropServices;
using Thornmere.Host.Core;
using Thornmere.Host.Resources;

namespace Thornmere.Desktop;

/// <summary>One run of the game, from opening the window to the exit code.</summary>
internal sealed class GameRun(PlayOptions options)
{
    private const string IconResource = "window_icon";

    private readonly FramePacer _pacer = new();
    private volatile bool _interrupted;

    // Nobody reads a headless run's dialogs, so one that cannot go on ends at once.
    private bool IsOver => _interrupted || GameLoop.QuitRequested || Frame.Count >= options.Frames
        || (options.Headless && GameLoop.Failure is not null);

    /// <summary>Plays, and plays afresh for as long as the game ends by asking for a restart.</summary>
    public static int Play(PlayOptions options)
    {
        while (true)
        {
            var exitCode = new GameRun(options).PlayOnce();
            if (exitCode != 0 || Platform.Current.Activity is not DesktopActivity { RestartRequested: true })
                return exitCode;
        }
    }

    private int PlayOnce()
    {
        CheckOptions();
        // The window and the services take a while to start, and this core is free meanwhile.
        ThreadPool.QueueUserWorkItem(_ => ReaderMetadata.Prepare(typeof(GameCore).Assembly));
        Directory.CreateDirectory(options.DataFolder);
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Interrupt);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Interrupt);
        using var services =
            options.NeedsLocalServices ? new ServicesProcess(options.Package, options.DataFolder) : null;
        using var desktop = options.Headless ? null : OpenWindow();

        GameLoop.Start(desktop ?? (IPlatform)new HeadlessPlatform(options.Package, options.DataFolder));
        LaunchOptions.Current = services?.Join(options.Launch) ?? options.Launch;
        Log.Written += (_, line) => Console.WriteLine(line);
        Log.Told += Console.Error.WriteLine;
        Faults.Reported += Console.Error.WriteLine;
        try
        {
            if (desktop is not null && !BuiltIn.IsReadable)
                return TellPackageDamaged(desktop);

            if (services is not null)
                StaleData.Discard(options.Package, AppConst.InstalledPath);

            LoadFirstScene();
            if (desktop is not null && BuiltIn.Load<Texture>(IconResource) is { } icon)
                GameWindow.SetIcon(icon);

            RunFrames(desktop);
            SaveScreenshot();
        }
        finally
        {
            GameLoop.Stop();
        }

        if (GameLoop.Failure is { } reason)
            Console.Error.WriteLine(reason);

        return GameLoop.Failure is not null || (options.Frames is not null && Faults.Count > 0) ? 1 : 0;
    }

    private void CheckOptions()
    {
        if (options.Frames < 1)
            throw new StartException("Give --frames a number of 1 or more.");
        if (options is { Headless: true, Screenshot: not null })
            throw new StartException("A headless run draws nothing; leave out either --headless or --screenshot.");
    }

    private DesktopPlatform OpenWindow() =>
        new(options.Package, options.DataFolder) { ServicesAreLocal = options.Launch.ServerTable is null };

    private void LoadFirstScene()
    {
        if (options.Scene is { } name)
            Scenes.Load(name);
        else
            Scenes.Load(0);
    }

    private void RunFrames(DesktopPlatform? desktop, Action? eachFrame = null)
    {
        while (!IsOver)
        {
            desktop?.FollowWindow();
            eachFrame?.Invoke();
            if (!GameLoop.IsPaused)
                GameLoop.Step();

            _pacer.WaitForNextFrame();
        }
    }

    // Without the package there is no scene, font setting or text of its own to show, so the window says it alone;
    // the line on standard error is for whoever built the package.
    private int TellPackageDamaged(DesktopPlatform desktop)
    {
        Console.Error.WriteLine(
            $"The application package in {options.Package} cannot be read. Run ./dev pack, or install the game again.");
        RunFrames(desktop, DamagedPackageNotice.Write);
        SaveScreenshot();
        return 1;
    }

    private void SaveScreenshot()
    {
        if (options.Screenshot is { } file)
            AtomicFile.Write(file, PictureFile.EncodePng(Screen.Capture()));
    }

    /// <summary>The first signal ends the game in good order; a second one ends even a game that hangs.</summary>
    private void Interrupt(PosixSignalContext signal)
    {
        signal.Cancel = !_interrupted;
        _interrupted = true;
    }
}
