namespace Thornmere.Host.Battle;

/// <summary>What fighters ask of the battle manager. Headless fighters ask the same one, dice included.</summary>
public interface IBattleRules
{
    /// <summary>A shown battle is in progress.</summary>
    bool InDungeon { get; }

    BattleType Type { get; }

    /// <summary>The level that a chapter battle is fought on.</summary>
    int ChapterId { get; }

    /// <summary>Fighters on screen may attack.</summary>
    bool AutoFight { get; }

    /// <summary>The attackers cast their ultimates without being told.</summary>
    bool AutoSkill { get; }

    /// <summary>The battle is only watched: no cast can be ordered.</summary>
    bool PlayOnly { get; }

    /// <summary>The defenders' ultimates have cut-ins too.</summary>
    bool DefSkillCast { get; }

    /// <summary>How long the player has been stuck on the chapter's level.</summary>
    float ChapterStay { get; }

    /// <summary>The damage bonus for a level lead: its growth with the lead squared, and the largest factor.</summary>
    float[] LvRatio { get; }

    /// <summary>The damage bonus for being stuck: the stay that doubles the damage, and the largest bonus.</summary>
    int[] StayRatio { get; }

    /// <summary>How many rolls the battle has made.</summary>
    int RandomIndex { get; }

    /// <summary>One roll, from 0 to 9999.</summary>
    int Random();

    /// <summary>Takes note of an effect that has been applied.</summary>
    void OnBattle(ActivateEffectData data);

    /// <summary>Calls back on the battle's own clock, which runs on during a cut-in.</summary>
    int DelayCall(float seconds, CallBack? handler);
}
