using static Thornmere.Host.Data.ConstDefine;

namespace Thornmere.Host.Battle;

/// <summary>A unit that an effect brings into the battle.</summary>
public sealed class SummonRole : HeroPlayer
{
    /// <summary>A summon: it lasts for its row's time, and no longer than its owner.</summary>
    public SummonRole(HeroPlayer parent, RoleBaseData data)
        : this(parent.camp, parent.Index + MaxTeamRoleNum, data, parent.Ctrl)
    {
        this.parent = parent;
        Timer.DelayCall(conf.time_dur * THOUSANDTH, Expire);
        parent.AddEventListener(EventType.BATTLE_ONDIED, (ActivateEffectData _) => Expire());
    }

    /// <summary>What another fighter turns into: it lives like a hero.</summary>
    public SummonRole(CampType camp, int index, RoleBaseData data, IBattlefield? ctrl = null)
        : base(camp, data, ctrl) => Index = index;

    public override RoleType Type => RoleType.SUMMON;

    protected override PlayerAction[] CreateStateAction() => [.. HeroRole.FightingStates(), new RoleTransform()];

    private void Expire()
    {
        if (parent is not null)
            SetPlayerState(ActionType.Fail);
    }
}
