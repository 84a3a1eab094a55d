namespace Thornmere.Engine;

/// <summary>The kind of lettering a text is set in.</summary>
public enum FontFace
{
    /// <summary>Sans serif, for running text and numbers.</summary>
    Body,

    /// <summary>Serif, for titles.</summary>
    Display,
}
