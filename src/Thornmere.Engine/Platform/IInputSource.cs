namespace Thornmere.Engine;

/// <summary>The pointer, the keyboard and the clipboard.</summary>
public interface IInputSource
{
    string Clipboard { get; set; }

    /// <summary>Appends what happened since the last call, in order.</summary>
    void Poll(List<InputEvent> events);
}
