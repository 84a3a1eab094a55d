/*
 * Finds its widgets before wiring the button; a click asks UIManager to close the page, and the
 * base closing step waits for the slide out.
 */
namespace Thornmere.Host.UI;

/// <summary>A sample page whose side panel slides in, and slides out again before the page closes.</summary>
public sealed class ui_page_heromain : UIBaseComponent
{
    private const float ShownX = -2.5f;
    private const float HiddenX = -4;
    private const float SlideSeconds = 0.2f;

    private Button Btn_Go = null!;
    private Node Tran_Left = null!;

    public void PlayPageInAnim() => Tran_Left.TweenPositionX(ShownX, SlideSeconds);

    /// <summary>
    /// Must call the base version: this class's own override would only start another slide.
    /// </summary>
    public void PlayPageOutAnim(CallBack? continuation) =>
        Tran_Left.TweenPositionX(HiddenX, SlideSeconds).WhenFinished(() => base.OnCloseIng(continuation));

    protected override void OnAutoLoadedUIObj() =>
        (Btn_Go, Tran_Left) = (FindWidget<Button>("Btn_Go")!, FindWidget<Node>("Tran_Left")!);

    protected override void _AwakeImpl()
    {
        Btn_Go.Clicked.Clear();
        Btn_Go.Clicked.Add(() => UIManager.Instance.ClosePage(nameof(ui_page_heromain)));
    }

    /// <summary>
    /// For a cacheable page this also runs on each later enabling, so the panel slides in again.
    /// </summary>
    protected override void _StartImpl() => PlayPageInAnim();

    protected override void OnCloseIng(CallBack? continuation) => PlayPageOutAnim(continuation);
}
