using Thornmere.Host.Core;

namespace Thornmere.Desktop;

/// <summary>What the command line asks of a run; <see cref="PlayCommand"/> describes each option.</summary>
internal sealed record PlayOptions
{
    public required string Package { get; init; }

    public required string DataFolder { get; init; }

    public LaunchOptions Launch { get; init; } = new();

    public string? Scene { get; init; }

    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    public bool NeedsLocalServices => Scene is null && Launch.ServerTable is null;
}
