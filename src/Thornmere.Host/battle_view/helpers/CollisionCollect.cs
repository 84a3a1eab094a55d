namespace Thornmere.Host.BattleView;

/// <summary>Makes its object a tall trigger that reports everything it touches.</summary>
public sealed class CollisionCollect : Component, IContactListener
{
    private const float Height = 8;

    /// <summary>Is given each object that enters.</summary>
    public CallBack<SceneObject>? CollisionHanlder;

    private BoxCollider? _ownBox;

    public void StartCollect(CallBack<SceneObject>? callback) => CollisionHanlder = callback;

    void IContactListener.OnContactBegan(BoxCollider other) => CollisionHanlder?.Invoke(other.Object);

    protected override void OnStart()
    {
        var box = Get<BoxCollider>() ?? (_ownBox = Object.Add<BoxCollider>());
        (box.Size, box.Center, box.IsTrigger) = (new Vector3(1, Height, 1), new Vector3(0, Height / 2, 0), true);
    }

    // Left on a fighter after a piercing dash, the box would make every piercing shot strike it twice.
    protected override void OnDestroy() => _ownBox?.Destroy();
}
