namespace Thornmere.Host.Widgets;

/// <summary>A request to show a data set, kept until its list runs again.</summary>
internal readonly record struct DragInfo(
    int datacount, LuaFunction? up, string? _prefPath, int _jumpIndex, CallBack? _AfterSetContentSize);
