using System.Globalization;

namespace Thornmere.Host.BattleView;

/// <summary>A label that follows a hero with its faction and its level or combat power.</summary>
public sealed class UIRoleInfo : FollowingWindow
{
    private const float Scale = 0.7f;

    public Text combat = null!;
    public Text lv = null!;

    /// <summary>The faction's icon.</summary>
    public Image image = null!;

    /// <summary>A label whose set-up failed follows nothing, and must still go back when its opener is done.</summary>
    protected override bool RecoversUnused => true;

    /// <summary>Shows a hero's label over a node. A failure is logged.</summary>
    public void SetTarget(int battleType, Node node, HeroPlayer hero)
    {
        try
        {
            var faction = ConfigMap.Instance.campConfigMap.GetConfig(hero.Camp)
                ?? throw new InvalidDataException($"camp.conf has no faction {hero.Camp}.");
            combat.Value = hero.Combat.ToString(CultureInfo.InvariantCulture);
            lv.Value = $"Lv.{hero.GetAttr(RoleAttrType.Lv)}";
            ChooseLine((BattleType)battleType);
            Node.LocalScale = new Vector3(Scale);
            GameUtil.SetImage(image, $"camp_icon/{faction.icon}");
            Follow(node);
            Object.Active = true;
        }
        catch (Exception failure)
        {
            Log.Error(failure.Message);
        }
    }

    private void ChooseLine(BattleType type)
    {
        if (!Enum.IsDefined(type))
            return;

        Node.Require<Node>("level").Object.Active = type != BattleType.Escape;
        Node.Require<Node>("Combat").Object.Active = type == BattleType.Escape;
    }
}
