namespace Thornmere.Host.Tests;

/// <summary>A launched game whose bundles need each other: a needs b, b needs c, and d needs c.</summary>
public abstract class ResourceTest : IDisposable
{
    private const string Picture = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><rect width="8" height="8" fill="red"/></svg>
        """;

    private static readonly Lazy<string> Packed = new(() => TestGame.PackageWith(
    [
        ("a.yaml", "Needs: {other: b}"),
        ("b.yaml", "Needs: {other: c}"),
        ("c.yaml", "/child: {}"),
        ("d.yaml", "Needs: {other: c}"),
        ("piece.yaml", "rect: top-left 3 4 10 10\nImage: {sprite: gem}"),
        ("slot.yaml", "rect: center 120 80\nPoolGet: {prefabName: piece, isAutoRecovery: true}\n/frame: {}"),
        ("pack.bundle/hero.txt", "heroes"),
        ("pack.bundle/skill.txt", "skills"),
        ("art/icons/gem.svg", Picture),
        ("art/back/art.yaml", "as: textures"),
        ("art/back/sky.svg", Picture),
        ("builtin/first.txt", "a.ui\r\nplain\r\nfx.hit.obj\n"),
        .. Enumerable.Range(0, 14).Select(i => ($"item{i}.yaml", "/child: {}")),
    ]));

    protected static string Package => Packed.Value;

    protected static AssetManager Manager => AssetManager.Instance;

    protected static GameObjectPool Objects => GamePoolManager.Instance.ObjPool;

    protected static UIPool Windows => GamePoolManager.Instance.UIPool;

    /// <summary>The loaded bundles with their counts, as in "a1 b1 c2".</summary>
    protected static string Counts =>
        string.Join(' ', Manager.LoadedBundles.Select(bundle => $"{bundle.Key}{bundle.Value.Count}").Order());

    protected TestGame Game { get; } = TestGame.Installed(Package);

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
    }
}

/// <summary>Makes its template's bundle depend on another template's.</summary>
public sealed class Needs : Component
{
    public SceneObject? other;
}
