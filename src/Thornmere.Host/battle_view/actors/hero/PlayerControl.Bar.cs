/*
 * Keeps the bar over a fighter in step with its attributes. PutUpBar, which OnStart delays through
 * the fighter's timer, takes a bar from the interface pool and fills it. Change events then go
 * through UpdateBar and Fill until TakeDownBar gives the bar back. While hud is null, changes are
 * dropped.
 */
namespace Thornmere.Host.BattleView;

public sealed partial class PlayerControl
{
    private const string BarPage = "ui_hud";
    private const float SecondsUntilBar = 0.3f;

    private UIHud? hud;

    private bool MayShowBar => BattleManager.Instance is { InDungeon: true, ShowHp: true } && !IsUnionBoss();

    private void PutUpBar()
    {
        if (player is not { State: not RoleFail } role)
            return;

        hud = XUIManager.Instance.GetBattleUI(BarPage) as UIHud;
        if (hud is null)
            return;

        // A hidden bar takes no values, and the pool may hold it hidden.
        hud.SetActive(true);
        hud.SetTarget(role.camp, headTrans);
        Fill(RoleAttrType.CurrentHP, RoleAttrType.MaxHP);
        hud.UpdateAttr(RoleAttrType.CurrentShield, 0);
        Fill(RoleAttrType.CurrentRage, RoleAttrType.MaxRage);
        hud.SetActive(MayShowBar);
    }

    /// <summary>
    /// Death and destruction both call this; clearing hud makes the second call do nothing.
    /// </summary>
    private void TakeDownBar()
    {
        hud.IfAlive()?.Recover();
        hud = null;
    }

    private void OnHpChanged() => UpdateBar(RoleAttrType.CurrentHP, RoleAttrType.MaxHP);

    private void OnRageChanged() => UpdateBar(RoleAttrType.CurrentRage, RoleAttrType.MaxRage);

    private void OnShieldChanged()
    {
        if (BattleManager.Instance.ShowHp)
            UpdateBar(RoleAttrType.CurrentShield, RoleAttrType.MaxShield);
    }

    /// <summary>This is also where the bar learns that the player has switched bars on or off.</summary>
    private void UpdateBar(RoleAttrType current, RoleAttrType maximum)
    {
        if (player is null || !hud.Exists())
            return;

        // A shown bar is judged by ShowHp alone, a hidden one by the whole of MayShowBar. The
        // switch precedes Fill so that a bar just shown takes this change.
        if (hud.IsActive ? !BattleManager.Instance.ShowHp : MayShowBar)
            hud.SetActive(!hud.IsActive);

        Fill(current, maximum);
    }

    /// <summary>
    /// Gives a share of the maximum: 30 of 120 is 0.25. A maximum of 0 counts as 1, which avoids
    /// dividing by zero.
    /// </summary>
    private void Fill(RoleAttrType current, RoleAttrType maximum) =>
        hud!.UpdateAttr(current, (float)player!.GetAttr(current) / Math.Max(player.GetAttr(maximum), 1));
}
