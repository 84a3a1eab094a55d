namespace Thornmere.Host.Battle;

public sealed partial class SkillGroupInfo
{
    private readonly float cd = config.cooldown / 1000f;
    private float attackTime;
    private int skillIndex = -1;

    /// <summary>No sub-skill is playing.</summary>
    public bool IsFree { get; private set; } = true;

    /// <summary>The cast has no sub-skill left.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>How often the group has been chosen in this battle.</summary>
    public int UseCount { get; set; }

    /// <summary>A counter for scripts; the battle leaves it alone.</summary>
    public int TotalUseCount { get; set; }

    /// <summary>The first sub-skill.</summary>
    public SkillInfo? Fist => SubSkillAt(0);

    /// <summary>The sub-skill released last.</summary>
    public SkillInfo? Current => SubSkillAt(skillIndex);

    /// <summary>Whether a sub-skill is still to come.</summary>
    public bool HaveSubSkill => skillIndex + 1 < skillCount;

    /// <summary>Whether the cast has released nothing yet.</summary>
    public bool IsFist => skillIndex < 0;

    /// <summary>Whether the group is unlocked and has cooled down.</summary>
    public bool CanExe() => IsActive && attackTime <= 0;

    /// <summary>Starts the cool-down.</summary>
    public void ResetCD() => attackTime = cd;

    /// <summary>Runs the cool-down on.</summary>
    public void ReduceTime(float time)
    {
        if (IsActive)
            attackTime = MathF.Max(0, attackTime - time);
    }

    /// <summary>Begins a cast, and counts it.</summary>
    public void ResetState()
    {
        Rewind();
        UseCount++;
    }

    /// <summary>Makes the group ready and unused, for a new battle.</summary>
    public void InitState()
    {
        Rewind();
        (UseCount, attackTime) = (0, 0);
    }

    /// <summary>Starts the next sub-skill; past the last one, completes the cast and gives nothing.</summary>
    public SkillInfo? Next()
    {
        if (IsComplete)
            return null;

        skillIndex++;
        if (Current is null)
            Complete();
        else
            IsFree = false;
        return Current;
    }

    /// <summary>Ends the sub-skill that is playing.</summary>
    public void SubOver() => IsFree = true;

    /// <summary>Lets the cast release nothing more.</summary>
    public void Complete() => IsComplete = true;

    private SkillInfo? SubSkillAt(int index) => (uint)index < skills.Length ? skills[index] : null;

    private void Rewind() => (IsFree, IsComplete, skillIndex) = (true, false, -1);
}
