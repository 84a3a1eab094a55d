using System.Collections.Concurrent;
using System.Diagnostics;

namespace Thornmere.Testing;

/// <summary>A fresh engine on the headless platform, stepped by hand. A fault nobody took fails the test.</summary>
public class TestWorld : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly ConcurrentQueue<string> _log = [];
    private readonly List<string> _faults = [];

    /// <param name="packageFolder">An application package; an empty one when left out.</param>
    /// <param name="persistentFolder">To carry saved state from one world to the next; a new one when left out.</param>
    public TestWorld(string? packageFolder = null, string? persistentFolder = null)
    {
        Machine = new HeadlessPlatform(packageFolder ?? Folder["package"], persistentFolder ?? Folder["persistent"]);
        GameLoop.Start(Machine);
        Log.Written += (_, line) => _log.Enqueue(line);
        Faults.Reported += _faults.Add;
    }

    /// <summary>A scratch folder that lives as long as the world.</summary>
    public TempFolder Folder { get; } = new();

    public HeadlessPlatform Machine { get; }

    public ScriptedInput Input => Machine.Input;

    /// <summary>What the last frame drew.</summary>
    public DrawList Drawn => Machine.Display.LastList;

    public IReadOnlyCollection<string> Logged => _log;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            GameLoop.Step();
    }

    /// <summary>Runs as many frames as fill the time.</summary>
    public void StepSeconds(float seconds) => Step((int)Math.Ceiling(seconds / Machine.Clock.FrameSeconds - 1e-3));

    /// <summary>Runs frames until something holds, giving other threads their turn in between.</summary>
    public void StepUntil(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException($"Still waiting. {string.Join('\n', _faults.Concat(_log.TakeLast(20)))}");

            Step();
            Thread.Yield();
        }
    }

    /// <summary>Presses and releases the primary button at a screen point, a frame for each.</summary>
    public void Click(Vector2 point)
    {
        Input.MoveTo(point);
        Input.Press();
        Step();
        Input.Release();
        Step();
    }

    /// <summary>Presses, moves evenly over some frames, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Input.MoveTo(from);
        Input.Press();
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Input.MoveTo(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }

        Input.Release();
        Step();
    }

    /// <summary>The faults reported so far, for a test that expects some.</summary>
    public string[] TakeFaults()
    {
        var faults = _faults.ToArray();
        _faults.Clear();
        return faults;
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        GameLoop.Stop();
        Folder.Dispose();
        if (TakeFaults() is [_, ..] faults)
            throw new InvalidOperationException($"Faults were reported:\n{string.Join("\n\n", faults.Distinct())}");
    }
}
