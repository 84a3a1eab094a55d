namespace Thornmere.Host.UI;

/// <summary>A window whose showing, hiding and closing wait for its animations. It is never cached.</summary>
public class XUIAnimWindow : XUIBaseWindow
{
    private const float TinyScale = 0.01f;

    public override void ShowWindow(CallBack? callback = null)
    {
        isShown = true;
        Object.Active = true;
        EnterAnimation(() => callback?.Invoke());
    }

    public override void HideWindow(CallBack? callback = null, bool directly = false) =>
        Leave(() => Object.Active = false, callback);

    public override void CloseWindow(CallBack? callback = null, bool directly = false) =>
        Leave(Object.Destroy, callback);

    protected static void ScaleIn(Node node, CallBack? callback)
    {
        node.LocalScale = new Vector3(TinyScale);
        node.TweenScale(1, 0.3f).Eased(Ease.OutBack).WhenFinished(() => callback?.Invoke());
    }

    protected static void ScaleOut(string name, Node node, CallBack? callback) =>
        node.TweenScale(TinyScale, 0.25f).Eased(Ease.InExpo).WhenFinished(() => callback?.Invoke());

    protected virtual void EnterAnimation(CallBack callback) => callback();

    protected virtual void QuitAnimation(CallBack callback) => callback();

    protected virtual void ResetAnimation() { }

    private void Leave(Action vanish, CallBack? callback)
    {
        isShown = false;
        QuitAnimation(() =>
        {
            Enabled = false;
            vanish();
            callback?.Invoke();
        });
    }
}
