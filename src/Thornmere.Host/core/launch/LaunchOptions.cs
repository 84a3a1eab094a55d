namespace Thornmere.Host.Core;

/// <summary>What the program is started with. A launch setting that is given here replaces the first scene's.</summary>
public sealed record LaunchOptions
{
    static LaunchOptions() => ProcessState.OnReset(() => Current = new LaunchOptions());

    /// <summary>Set it after starting the engine and before loading the first scene.</summary>
    public static LaunchOptions Current { get; set; } = new();

    public RunType? RunType { get; init; }
    public bool? RecordBattle { get; init; }
    public bool? DebugSkillRange { get; init; }
    public string? CurrVersion { get; init; }
    public string? PreVersion { get; init; }
    public bool? Debug { get; init; }
    public bool? AccessSdk { get; init; }
    public string? Server { get; init; }

    /// <summary>The JSON of a server table to use in place of the package's.</summary>
    public string? ServerTable { get; init; }

    public BuildSettings Build { get; init; } = new();
}
