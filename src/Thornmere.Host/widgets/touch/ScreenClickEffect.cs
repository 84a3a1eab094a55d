/*
 * Constructing it does all the work: it borrows an effect from the UI pool, places it at pos
 * relative to root and schedules its return, or does nothing when the pool gives none.
 */
namespace Thornmere.Host.Widgets;

/// <summary>Shows a pooled effect for a moment where the screen was touched.</summary>
public sealed class ScreenClickEffect
{
    private const int AboveEveryWindow = 5000;

    public ScreenClickEffect(string name, float delay, Node root, Vector3 pos)
    {
        if (GamePoolManager.Instance.UIPool.GetToCache(name) is not { } effect)
            return;

        effect.Node.SetParent(root, keepPlace: true);
        (effect.Node.LocalScale, effect.Node.LocalPosition) = (Vector3.One, pos);
        effect.Active = true;
        effect.Get<UIEffectSortOrder>()?.BaseOrder = AboveEveryWindow;
        // Existing may be null once the delay is over, and the return is then skipped.
        TimerManager.Instance.DelayCall(delay, () => GamePoolManager.Existing?.UIPool.RetrunToCache(effect));
    }
}
