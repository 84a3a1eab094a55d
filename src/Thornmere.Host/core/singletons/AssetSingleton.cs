namespace Thornmere.Host.Core;

/// <summary>The base of the bundle and asset managers. In a running game they persist like any singleton.</summary>
public abstract class AssetSingleton<T> : Singleton<T> where T : AssetSingleton<T>, new();
