namespace Thornmere.Host.UI;

/// <summary>The least that a page can be: a backdrop with a button.</summary>
public sealed class ui_page_bg : UIBaseComponent
{
    public Button? Btn_Login { get; private set; }

    protected override void OnAutoLoadedUIObj() => Btn_Login = FindWidget<Button>("Btn_Login");
}
