namespace Thornmere.Host.Battle;

/// <summary>The battle's neutral fighter: nobody's ally or enemy, there to carry the battle's own skills.</summary>
public sealed class GhostRole(RoleBaseData data) : HeroPlayer(CampType.Neutral, data)
{
    public override RoleType Type => RoleType.Ghost;

    protected override PlayerAction[] CreateStateAction() => [new RoleIdle(), new RoleAtk()];
}
