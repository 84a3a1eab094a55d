namespace Thornmere.Packer;

/// <summary>Mistakes in the content, one a line, each beginning with its file and line.</summary>
public sealed class ContentException(string message) : Exception(message);
