namespace Thornmere.Engine;

/// <summary>A GLSL fragment program, compiled by the display when it is first drawn with.</summary>
public sealed class Shader(string source) : Asset
{
    public string Source { get; } = source;

    /// <summary>Whether the display can compile and run the program.</summary>
    public bool IsSupported => Platform.Current.Display.Supports(this);

    private protected override void TearDown() => Platform.CurrentIfAny?.Display.Release(this);
}
