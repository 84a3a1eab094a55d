/*
 * Turns hurt, shield and kill events into pop-ups taken from the interface pool. OnPlayerHurt
 * writes the numbers, while ShowGlyph writes the rest and also serves AddBuff. Both pass what they
 * show to the shared _popUps.
 */
namespace Thornmere.Host.BattleView;

// The numbers and glyphs that float up from the fighter.
public sealed partial class PlayerControl
{
    private const string NumberPage = "ui_hurt";
    private const string GlyphPage = "ui_state";

    private readonly PopUpStack _popUps = new();
    private UIState? killState;
    private int _killShow;

    private void OnPlayerHurt(ActivateEffectData data)
    {
        if (player is null || !BattleManager.Instance.ShowBattleTips)
            return;

        if (data.miss)
        {
            ShowGlyph(StateType.Dodge);
        }
        else if (BattleMath.Round(data.damage) is not 0 and var amount && HurtStyles.Of(data) is { } style)
        {
            // An amount that rounds to 0 gets no number, nor does a hit without a style. The sign
            // is dropped: -12 hit points with no skill effect is written as 12 in the Normal
            // style.
            var number = XUIManager.Instance.GetBattleUI(NumberPage) as UIHurt;
            number?.Owner = this;
            number?.SetHurt((int)style, Math.Abs(amount), centerTrans.Position);
            _popUps.Place(number);
        }
    }

    private void OnUseShield(ActivateEffectData data)
    {
        if (data.skillEffect?.Kind == EffectKind.Damage)
            ShowGlyph(StateType.Absorb);
    }

    private void OnBattleEventDeath(ActivateEffectData data)
    {
        if (BattleManager.Instance is not { ShowBattleTips: true, InDungeon: true })
            return;

        if (player is not { KillCount: > 0 } || player != data.activeTarget)
            return;

        // Once back in the pool, the glyph may be showing somebody else's kills.
        if (killState is { IsAlive: true, IsShow: true, Type: StateType.Kill } && killState.ShowCount == _killShow)
            killState.Recover();
        killState = ShowGlyph(StateType.Kill, player.KillCount);
        // ShowCount marks this showing, so the next kill can tell whether killState is still its
        // own glyph.
        _killShow = killState?.ShowCount ?? 0;
    }

    /// <summary>
    /// Needs player to be set. It does not look at ShowBattleTips; a caller that honours the
    /// setting checks it first.
    /// </summary>
    private UIState? ShowGlyph(StateType type, int value = 0)
    {
        var glyph = XUIManager.Instance.GetBattleUI(GlyphPage) as UIState;
        glyph?.Owner = this;
        glyph?.SetState(player!.camp, (int)type, value, headTrans.Position);
        _popUps.Place(glyph);
        return glyph;
    }
}
