namespace Thornmere.Host.Battle;

/// <summary>A place for a sub-skill on a skill bar. Battles do not use it.</summary>
public sealed class SkillSlot
{
    public SkillInfo? skill;
    public bool isBorn;
    public bool isLocked;
    public int index;

    public bool IsVIPSlot => false;
}
