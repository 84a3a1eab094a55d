namespace Thornmere.Host.Resources;

/// <summary>The kind of build that the bundles were made for.</summary>
public enum CompileConditions
{
    EDITOR = 0,
    ANDROID = 1,
}

/// <summary>Whether resources come from the project's folders or from bundles.</summary>
public enum ResType
{
    Resource = 0,
    AB_MODE = 1,
}
