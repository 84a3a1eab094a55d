namespace Thornmere.Host.Core;

/// <summary>Where a run takes its scripts and resources from.</summary>
public enum RunType
{
    /// <summary>The project's folders; nothing is extracted or updated.</summary>
    LocalResource = 0,

    /// <summary>The package's bundles, extracted into the data folder.</summary>
    LocalAssetBundle = 1,

    /// <summary>The same, kept up to date from the update service.</summary>
    RemoteAssetBundle = 2,
}
