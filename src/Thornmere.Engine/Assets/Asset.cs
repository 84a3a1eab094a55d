namespace Thornmere.Engine;

/// <summary>Data that objects share and that usually comes from a bundle: a picture, a sound, a text.</summary>
public abstract class Asset : EngineObject
{
    /// <summary>The block of bytes that most of its memory is, if it has one.</summary>
    internal virtual byte[]? HeldBytes => null;
}
