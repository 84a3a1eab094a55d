namespace Thornmere.Host.BattleView;

/// <summary>A small pooled window that stands over a point of the battlefield.</summary>
public abstract class BattleWindow : XUIBaseWindow
{
    protected RectNode rectTrans => (RectNode)Node;

    protected void StandOver(Vector3 point) => rectTrans.AnchoredPosition = CameraUtil.WorldToScreenPoint(point);

    protected void ReturnToPool() => GamePoolManager.Existing?.UIPool.RetrunToCache(this);
}
