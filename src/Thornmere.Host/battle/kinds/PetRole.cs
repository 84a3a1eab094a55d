/*
 * Reads speed and attributes from the fighter it follows at each call, so a change there shows at
 * once.
 */
namespace Thornmere.Host.Battle;

/// <summary>A follower without skills or attributes of its own.</summary>
public sealed class PetRole : HeroPlayer
{
    public PetRole(int id, HeroPlayer parent) : base(parent.camp, new RoleBaseData { heroUnid = id }) =>
        this.parent = parent;

    public override RoleType Type => RoleType.PET;

    /// <summary>
    /// The base constructor runs before parent is set; a read during it gives 0.
    /// </summary>
    public override float MoveSpeed => parent?.MoveSpeed ?? 0;

    public override int GetAttr(RoleAttrType type) => parent?.GetAttr(type) ?? 0;

    protected override PlayerAction[] CreateStateAction() =>
        [new PetMove(), new PetAtk(), new RoleFail(), new PetFollow()];
}
