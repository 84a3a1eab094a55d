namespace Thornmere.Engine;

/// <summary>
/// The resources and scenes that are read straight from the application package. They work before anything has been
/// extracted, and no update changes them.
/// </summary>
public static class BuiltIn
{
    public const string BundleName = "builtin";

    /// <summary>The resource at a path such as "UI/Material/grayscalemat"; null when there is none.</summary>
    public static T? Load<T>(string path) where T : EngineObject => Open(BundleName)?.Load<T>(path);

    internal static PackageSettings? Settings => Load<PackageSettings>(PackageSettings.AssetName);

    /// <summary>Whether the package's own resources can be read: without them no scene can be shown.</summary>
    public static bool IsReadable => Settings is not null;

    /// <summary>The package's own copy of a bundle, opened on first use.</summary>
    internal static Bundle? Open(string name) =>
        Assets.Bundles.Find(bundle => bundle.IsBuiltIn && bundle.Name == name)
        ?? Bundle.OpenBuiltIn(Path.Combine(Platform.Current.PackageFolder, PackageLayout.PathOf(name)));
}
