namespace Thornmere.Host.BattleView;

/// <summary>What an actor can send out.</summary>
public enum EntityType
{
    Effect = 1,
    Bullet = 2,
    BulletLine = 3,
}

/// <summary>The holder of an effect, a projectile or a beam. Its pooled resource may arrive later.</summary>
public abstract class IBaseEffect : Entity
{
    /// <summary>Called when the resource has been put under the holder.</summary>
    /// <param name="playerSpeed">Its maker's quickness.</param>
    public virtual void SetEntity(SceneObject target, float playerSpeed)
    {
        this.playerSpeed = playerSpeed;
        Gather();
        InitAnim();
    }

    public override void ClearScene(object? obj) => Remove(0);
}
