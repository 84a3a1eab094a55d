using System.Globalization;

namespace Thornmere.Host.BattleView;

/// <summary>The marker of one line-up slot, named by the slot's number. Its halo shows the hero's quality.</summary>
public sealed class Grid3D : Component, IContactListener
{
    private const string UpEffectName = "ui_shangzheng.prefab";
    private const string HaloAtlas = "sa_halo_ui.spriteatlas";
    private const string EmptyHalo = "halo_gray";

    /// <summary>Shown while a dragged hero is over the slot.</summary>
    public SceneObject? eff;

    private SceneObject? upEffect;
    private SpriteRenderer? sprite;
    private SceneObject? textGo;

    public int index { get; private set; }

    private static ArrayArmyManager? Dragging =>
        ArrayArmyManager.Existing is { CurrHeroCore.IsDraging: true } lineUp ? lineUp : null;

    /// <summary>Shows the halo of a quality; for 0, the grey one and the empty slot's text.</summary>
    public void SetQuality(int q)
    {
        var halo = q <= 0 ? EmptyHalo : ConfigMap.Instance.qualityConfigMap.GetConfig(q)?.halo.Split('.')[0];
        if (sprite is not null && halo is not null)
            AssetBundleManager.Instance.SetSpriteRenderer(sprite, HaloAtlas, halo);
        textGo?.Active = q <= 0;
    }

    public void HideEff() => eff?.Active = false;

    /// <summary>Plays the effect of a hero joining, from its start.</summary>
    public void PlayUpEffect()
    {
        upEffect?.Active = false;
        upEffect?.Active = true;
    }

    void IContactListener.OnContactBegan(BoxCollider other)
    {
        if (Dragging is not { } lineUp)
            return;

        eff?.Active = true;
        lineUp.OnEnterOtherSolt(index);
    }

    void IContactListener.OnContactEnded(BoxCollider other)
    {
        HideEff();
        Dragging?.OnExitOtherSolt(index);
    }

    protected override void OnCreate()
    {
        index = int.Parse(Name, CultureInfo.InvariantCulture);
        HideEff();
        sprite = Object.FindBelow<SpriteRenderer>();
        textGo = Object.FindBelow<Text>(includeInactive: true)?.Object;

        upEffect = GamePoolManager.Instance.ObjPool.GetToCache(UpEffectName);
        upEffect?.Active = false;
        upEffect?.Node.SetParent(Node);
        upEffect?.Node.Reset();
    }

    protected override void OnDisable() => upEffect?.Active = false;
}
