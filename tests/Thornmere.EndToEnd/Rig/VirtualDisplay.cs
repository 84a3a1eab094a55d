using System.Buffers.Binary;
using SkiaSharp;

namespace Thornmere.EndToEnd;

/// <summary>An X server of a test's own, with a window manager, whose screen can be read.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("thornmere-display-");
    private readonly ChildProcess _server;
    private readonly ChildProcess _windowManager;

    /// <summary>A screen large enough for the game's window to open at full size.</summary>
    public VirtualDisplay() : this(1200, 1500) { }

    internal VirtualDisplay(int width, int height, params string[] serverOptions)
    {
        _server = new ChildProcess(null, "Xvfb",
        [
            "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", _folder.FullName,
            "-nocursor", "-noreset", "-nolisten", "tcp", .. serverOptions,
        ]);
        Patience.Until(() => _server.Output != "" || _server.HasExited, "Xvfb has chosen a display");
        Assert.False(_server.HasExited, _server.Errors);
        Name = $":{_server.Output}";

        _windowManager = Start("openbox", "--sm-disable", "--startup", "echo managing");
        Patience.Until(() => _windowManager.Output.Contains("managing"), "the window manager has started");
    }

    public string Name { get; }

    public ChildProcess Start(string program, params IEnumerable<string> arguments) => new(Name, program, arguments);

    /// <summary>Runs a program on this display to its end and returns what it printed.</summary>
    public string Run(string program, params IEnumerable<object> arguments)
    {
        using var process = Start(program, arguments.Select(argument => $"{argument}"));
        process.WaitForExit();
        return process.Output;
    }

    /// <summary>What an area of the screen shows now.</summary>
    public Picture Read(SKRectI area)
    {
        // The server keeps its screen in a window dump: a big-endian header, a colour table, then the pixels.
        var dump = File.ReadAllBytes(Path.Combine(_folder.FullName, "Xvfb_screen0"));
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
        var (headerSize, width, height, stride, colors) = (Field(0), Field(4), Field(5), Field(12), Field(19));

        var format = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        using var screen = SKImage.FromPixelCopy(format, dump.AsSpan(headerSize + colors * 12), stride);
        return Picture.Of(screen, area);
    }

    public void Dispose()
    {
        _windowManager.Dispose();
        // Asked to end, rather than killed, the server removes its socket.
        Run("sh", "-c", $"kill {_server.Id}");
        _server.WaitForExit();
        _server.Dispose();
        _folder.Delete(recursive: true);
    }
}
