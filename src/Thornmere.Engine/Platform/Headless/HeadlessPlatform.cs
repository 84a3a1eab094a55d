/*
 * Joins the devices that the engine runs on when there is no window, so that a test can steer and
 * inspect them. Code holding this class sees their concrete types, while code holding an IPlatform
 * reaches the same objects through the explicit members.
 */
namespace Thornmere.Engine;

/// <summary>A machine without a window, whose clock moves only when a frame is run.</summary>
public sealed class HeadlessPlatform(string packageFolder, string persistentFolder) : IPlatform
{
    public SteppedClock Clock { get; } = new();

    public HeadlessDisplay Display { get; } = new();

    public ScriptedInput Input { get; } = new();

    public HeadlessSpeaker Speaker { get; } = new();

    public DesktopActivity Activity { get; } = new();

    /// <summary>
    /// While this platform is current, DesktopActivity reads UniqueId at each call, so a replaced
    /// record also changes its default login token.
    /// </summary>
    public DeviceFacts Device { get; set; } = new()
    {
        Name = "headless",
        Model = "Headless",
        Kind = "Desktop",
        OperatingSystem = "Headless",
        Processor = "Headless",
        ProcessorCount = 8,
        ProcessorMegahertz = 3000,
        MemoryMegabytes = 8192,
        UniqueId = "0123456789abcdef0123456789abcdef01234567",
    };

    /// <summary>
    /// The fixed seed repeats the same rolls on each run, provided they are asked for in the same
    /// order.
    /// </summary>
    public Random Random { get; set; } = new(1);

    public string PackageFolder { get; } = packageFolder;

    public string PersistentFolder { get; } = persistentFolder;

    public NetworkReach Network { get; set; } = NetworkReach.LocalArea;

    /// <summary>The pages that a browser would have shown.</summary>
    public List<Uri> Browsed { get; } = [];

    IClock IPlatform.Clock => Clock;

    IDisplay IPlatform.Display => Display;

    IInputSource IPlatform.Input => Input;

    IActivity IPlatform.Activity => Activity;

    ISpeaker IPlatform.Speaker => Speaker;

    public void Browse(Uri address) => Browsed.Add(address);
}
