using Thornmere.Host.Core;
using Thornmere.Scripting;

namespace Thornmere.Testing;

/// <summary>The host, launched from a package's first scene and run up to its login scene.</summary>
public partial class TestGame : TestWorld
{
    /// <summary>The least that a package needs to launch: three scenes, a server table and a main script.</summary>
    private static readonly (string Path, string Text)[] BareSources =
    [
        ("package.yaml", "scenes: [launch, login, main]\nlayers: {Default: 0, UI: 5, Land: 8}"),
        ("scenes/launch.yaml", "/Launch: {Launch: {runType: LocalResource}}\n/Sdk: {SdkManager: {}}"),
        ("scenes/login.yaml", "/Login: {}"),
        ("scenes/main.yaml", "/Main: {}"),
        ("builtin/Config/server.txt", """{"0": {"Name": "Test", "LoginUrl": "http://127.0.0.1:9"}}"""),
    ];

    /// <param name="prepare">Runs before the launch, to set up the machine or stored state.</param>
    public TestGame(
        string package,
        LaunchOptions? options = null,
        string? persistentFolder = null,
        Action<TestWorld>? prepare = null)
        : base(package, persistentFolder)
    {
        LaunchOptions.Current = options ?? new LaunchOptions();
        prepare?.Invoke(this);
        Scenes.Load(BuildScene.Launch);
        Step(2);
    }

    public LuaState Interpreter => LuaManager.Current!.lua;

    /// <summary>Launches on a bare package with some more sources, which may replace its own.</summary>
    public static TestGame With(params (string Path, string Text)[] sources) => new(PackageWith(sources));

    public static string PackageWith(params (string Path, string Text)[] sources) =>
        TestPackage.Of([.. sources.UnionBy(BareSources, source => source.Path)]);

    /// <summary>Runs a piece of Lua and gives its first result; a number comes as a double.</summary>
    public object? Lua(string code) => Interpreter.DoString(code, "test").FirstOrDefault();

    /// <summary>The sources in one of this project's folders.</summary>
    protected static IEnumerable<(string Path, string Text)> SourcesIn(string name)
    {
        var folder = Path.Combine(TestPackage.Repository, "tests", "Thornmere.Testing", name);
        return Directory.GetFiles(folder, "*.yaml", SearchOption.AllDirectories).Order()
            .Select(file => (Path.GetRelativePath(folder, file), File.ReadAllText(file)));
    }
}
