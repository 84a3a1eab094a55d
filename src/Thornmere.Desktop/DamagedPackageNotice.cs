namespace Thornmere.Desktop;

/// <summary>What the window says when the package cannot be read: in both languages, as its settings are lost too.</summary>
internal static class DamagedPackageNotice
{
    private const int Margin = 60;
    private const int LineHeight = 56;

    private static readonly string[] Lines =
    [
        "<size=40>The game's package is damaged.</size>",
        "<size=40>Please install the game again.</size>",
        "",
        "<size=40>游戏安装包已损坏。</size>",
        "<size=40>请重新安装游戏。</size>",
    ];

    /// <summary>Shows the notice in this frame.</summary>
    public static void Write()
    {
        var top = (Screen.Height - Lines.Length * LineHeight) / 2;
        foreach (var (index, line) in Lines.Index())
            DebugOverlay.Write(line, new Rect(Margin, top + index * LineHeight, Screen.Width - 2 * Margin, LineHeight));
    }
}
