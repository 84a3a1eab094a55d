namespace Thornmere.Engine;

public static partial class Scenes
{
    /// <summary>The names of the package's scenes, in alphabetical order.</summary>
    public static IEnumerable<string> Names =>
        BuiltIn.Open(BuiltIn.BundleName)?.NamesOf(AssetKinds.Scene).Order(StringComparer.Ordinal).ToArray() ?? [];

    /// <summary>Replaces the current scene with the one at a build index of the package.</summary>
    public static void Load(int index) => Load(NameOf(index));

    /// <summary>Replaces the current scene with one of the package's.</summary>
    /// <exception cref="InvalidDataException">The package has no such scene; the current one stays.</exception>
    public static void Load(string name)
    {
        foreach (var (layer, number) in RequireSettings().Layers)
            Layers.Define(layer, number);

        var scene = BuiltIn.Open(BuiltIn.BundleName)?.Take(AssetKinds.Scene, name) as SceneObject;
        Replace(name, scene ?? throw new InvalidDataException(
            $"The package has no readable scene '{name}'. Its scenes are: {string.Join(", ", Names)}."));
    }

    /// <inheritdoc cref="LoadAsync(string)"/>
    public static Request LoadAsync(int index) => Later(() => Load(index));

    /// <summary>Loads a scene at the start of the next frame. A failure is a fault and ends the request.</summary>
    public static Request LoadAsync(string name) => Later(() => Load(name));

    private static Request Later(Action load)
    {
        var request = new Request();
        GameLoop.Mailbox.Post(() =>
        {
            Faults.Guard(load);
            request.Finish();
        });
        return request;
    }

    private static string NameOf(int index) => RequireSettings().Scenes.ElementAtOrDefault(index)
        ?? throw new InvalidDataException($"The package has no scene with the build index {index}.");

    private static PackageSettings RequireSettings() => BuiltIn.Settings ?? throw new InvalidDataException(
        $"There is no readable application package in {Platform.Current.PackageFolder}. Run ./dev pack.");
}
