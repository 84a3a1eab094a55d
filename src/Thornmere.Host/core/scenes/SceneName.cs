namespace Thornmere.Host.Core;

/// <summary>The names of the scene states.</summary>
public static class SceneName
{
    public const string Launch = "Launch";
    public const string Login = "Login";
    public const string Home = "Home";
    public const string Battle = "Battle";
}

/// <summary>The build indexes of the scenes that the host loads.</summary>
public static class BuildScene
{
    public const int Launch = 0;
    public const int Login = 1;
    public const int Main = 2;
}
