namespace Thornmere.Host.UI;

/// <summary>A sample page that opens another.</summary>
public sealed class ui_page_home : UIBaseComponent
{
    private Button Btn_Go = null!;

    protected override void OnAutoLoadedUIObj() => Btn_Go = FindWidget<Button>("Btn_Go")!;

    protected override void _AwakeImpl()
    {
        Btn_Go.Clicked.Clear();
        Btn_Go.Clicked.Add(() => UIManager.Instance.ShowPage(nameof(ui_page_heromain)));
    }
}
