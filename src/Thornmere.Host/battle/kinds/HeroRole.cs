/*
 * Gives a hero or monster its set of fighting actions, which SummonRole extends with one more, and
 * a PetRole for each id in its row's pet_follow.
 */
namespace Thornmere.Host.Battle;

/// <summary>A hero or a monster.</summary>
public sealed class HeroRole(CampType camp, RoleBaseData data) : HeroPlayer(camp, data)
{
    public override RoleType Type => RoleType.HERO;

    /// <summary>
    /// Each call builds new action objects, so no two fighters share one.
    /// </summary>
    internal static PlayerAction[] FightingStates() =>
    [
        new RoleIdle(), new RoleMove(), new RoleAtk(), new RoleFail(),
        new RoleShift(), new RoleFalldown(), new RoleBuff(),
    ];

    protected override PlayerAction[] CreateStateAction() => FightingStates();

    protected override void InitSkill()
    {
        base.InitSkill();
        pets = [.. conf.pet_follow.Select(id => new PetRole(id, this))];
    }
}
