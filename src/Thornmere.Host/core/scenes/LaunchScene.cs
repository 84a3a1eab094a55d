namespace Thornmere.Host.Core;

/// <summary>The state while the application starts.</summary>
public sealed class LaunchScene : GameScene
{
    public override string Name => SceneName.Launch;

    public override void Enter(GameSceneManager manager)
    {
        base.Enter(manager);
        Log.Info("begin launch...");
    }

    /// <summary>Reads a preload list with one resource name a line; a missing list is empty.</summary>
    public static List<PreLoadRes> ReadPreloadList(string name)
    {
        if (!AppConstLua.DebugMode)
            return PreLoadRes.Parse(BuiltIn.Load<TextAsset>(name)?.Text.ReplaceLineEndings("\n").Split('\n') ?? []);

        var path = SafePath.Inside($"{Platform.Current.PackageFolder}/Data/Conf", $"{name}.txt");
        return File.Exists(path) ? PreLoadRes.Parse(File.ReadLines(path)) : [];
    }
}
