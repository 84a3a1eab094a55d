namespace Thornmere.Host.Core;

/// <summary>Turns names that come from outside (file lists, archives, scripts) into paths.</summary>
public static class SafePath
{
    /// <summary>The full path of a name below a folder; null when the name would lead anywhere else.</summary>
    public static string? Inside(string folder, string name)
    {
        name = name.Replace('\\', '/');
        if (name.Contains('\0') || name.Contains(':') || Path.IsPathRooted(name))
            return null;

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(name, root);
        return path.Length > root.Length && path.StartsWith(root, StringComparison.Ordinal) ? path : null;
    }
}
