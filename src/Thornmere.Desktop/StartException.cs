namespace Thornmere.Desktop;

/// <summary>The game cannot start. The message is one sentence that tells the player what to do.</summary>
internal sealed class StartException(string message) : Exception(message);
