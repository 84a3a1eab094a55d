using Thornmere.Engine;
using Thornmere.Host.Resources;

namespace Thornmere.Bench;

/// <summary>What it allocates to take a copy from a warm entry, show it, and give it back.</summary>
internal sealed class PoolAllocation() : Figure("pool_alloc_bytes", "bytes", Target.AtMost(0))
{
    public override double Measure()
    {
        GameLoop.Start(new HeadlessPlatform(packageFolder: "", persistentFolder: ""));
        var pool = GamePoolManager.Instance.ObjPool;
        var stage = new SceneObject("stage");
        var spark = new SceneObject("spark");
        new SceneObject("glow", spark.Node).Add<SpriteRenderer>();
        pool.RetrunToCache(spark);

        var bytes = Sample.AllocatedBytes(() =>
        {
            var copy = pool.GetToCache("spark.prefab")!;
            copy.Node.SetParent(stage.Node);
            pool.RetrunToCache(copy);
        });
        GameLoop.Stop();
        return bytes;
    }
}
