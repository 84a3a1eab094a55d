namespace Thornmere.Host.BattleView;

/// <summary>The bars and buff icons over a fighter's head.</summary>
public sealed class UIHud : FollowingWindow
{
    private const float TrailDelay = 0.2f;
    private const float TrailSeconds = 0.5f;

    /// <summary>None for the neutral side, whose health shows on the trailing bar alone.</summary>
    private Image? hp;

    private Image hp_di = null!;
    private Image shield = null!;
    private Image rage = null!;
    private Node buffContainer = null!;
    private SceneObject tempBuff = null!;
    private bool isInit;

    /// <summary>While this is off, the bars and icons take no changes.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Shows the health bar of a side and follows a fighter's head.</summary>
    public void SetTarget(CampType camp, Node head)
    {
        Init();
        var (own, hostile) = (Node.Require<Image>("List/hp/hp1"), Node.Require<Image>("List/hp/hp2"));
        hp = camp switch
        {
            CampType.Atk => own,
            CampType.Def => hostile,
            _ => null,
        };
        (own.Object.Active, hostile.Object.Active) = (hp == own, hp == hostile);
        Follow(head);
    }

    /// <summary>Fills the bar of the current health, rage or shield to a share.</summary>
    public void UpdateAttr(RoleAttrType type, float fill)
    {
        if (!IsActive)
            return;

        Init();
        switch (type)
        {
            case RoleAttrType.CurrentHP:
                hp?.Fill = fill;
                CatchUp();
                hp_di.TweenFill(fill, TrailSeconds).Delayed(TrailDelay).Tagged(Object);
                break;
            case RoleAttrType.CurrentRage:
                rage.Fill = fill;
                break;
            case RoleAttrType.CurrentShield:
                (shield.Fill, shield.Object.Active) = (fill, fill != 0);
                break;
        }
    }

    public void AddBuff(string? icon)
    {
        if (!IsActive || string.IsNullOrEmpty(icon))
            return;

        Init();
        var buff = tempBuff.Copy(buffContainer);
        buff.Name = icon;
        GameUtil.SetImage(buff.Get<Image>()!, $"buff_icon/{icon}");
        buff.Active = true;
    }

    public void RemoveBuff(string? icon)
    {
        if (!IsActive || !isInit)
            return;

        // Never the template, which later icons are copied from, even when it bears the icon's name.
        foreach (var buff in buffContainer.Children[1..])
        {
            if (buff.Name != icon)
                continue;

            // At once, or two removals in one frame would both find the same icon.
            buff.Object.DestroyNow();
            return;
        }
    }

    public void SetActive(bool value) => IsActive = Object.Active = value;

    protected override void OnRecover()
    {
        while (buffContainer.ChildCount > 1)
            buffContainer.Children[^1].Object.DestroyNow();
        CatchUp();

        // The next fighter fills its bars before it says whether they are shown.
        IsActive = true;
    }

    private void CatchUp() => Tween.StopTagged(Object, finish: true);

    private void Init()
    {
        if (isInit)
            return;

        hp_di = Node.Require<Image>("List/hp/hp_di");
        shield = Node.Require<Image>("List/shield");
        rage = Node.Require<Image>("List/rage");
        buffContainer = Node.Require<Node>("BuffContainer");
        tempBuff = buffContainer.Child(0).Object;
        tempBuff.Active = false;
        isInit = true;
    }
}
