namespace Thornmere.Host.Battle;

/// <summary>Marks an object with the sub-skill that it is using. Battles do not use it.</summary>
public sealed class SkillCtrl : Component
{
    public SkillInfo? skill_Using;

    public bool IsUseing => skill_Using is not null;

    /// <summary>Does nothing: casting is <see cref="HeroPlayer.UseSkill"/>.</summary>
    public void UseSkill(int id) { }
}
