namespace Thornmere.Host.Resources;

/// <summary>The pool of everything that is shown in the world.</summary>
public sealed class GameObjectPool : PoolBase
{
    public GameObjectPool(GamePoolManager manager) : base(manager) => Init("objpool");
}
