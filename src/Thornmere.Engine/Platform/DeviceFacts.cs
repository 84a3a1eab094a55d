namespace Thornmere.Engine;

/// <summary>What the device says about itself.</summary>
public sealed record DeviceFacts
{
    public required string Name { get; init; }
    public required string Model { get; init; }

    /// <summary>What sort of device it is, such as "Desktop".</summary>
    public required string Kind { get; init; }

    public required string OperatingSystem { get; init; }
    public required string Processor { get; init; }
    public required int ProcessorCount { get; init; }
    public required int ProcessorMegahertz { get; init; }
    public required int MemoryMegabytes { get; init; }

    /// <summary>The system's language: "English", "ChineseSimplified", "ChineseTraditional" or "Other".</summary>
    public string Language { get; init; } = "English";

    /// <summary>The same on every run on this device; at least 32 characters.</summary>
    public required string UniqueId { get; init; }
}
