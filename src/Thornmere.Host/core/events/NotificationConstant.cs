/*
 * Holds the strings by which notifications are told apart, as compile-time constants that the host
 * can pass to ObserverManager in place of literals. Listeners are found there by exact,
 * case-sensitive match, so the value counts and not the constant's name, and its odd spellings
 * must stay the same on both sides.
 */
namespace Thornmere.Host.Core;

/// <summary>The names of notifications; most of them are sent by the scripts alone.</summary>
public static class NotificationConstant
{
    public const string GAME_LUASTARTED = "game_luastarted";
    public const string Game_District_Changeed = "Game_District_Changeed";
    public const string BeginGame = "BeginGame";
    public const string Game_Battlefield_Changeed = "Game_Battlefield_Changeed";
    /// <summary>
    /// The value has an "On" that the constant's name lacks; a script must use
    /// "Battle_OnSkillChantStart".
    /// </summary>
    public const string Battle_SkillChantStart = "Battle_OnSkillChantStart";
    public const string Battle_OnSkillNeedPreUse = "Battle_OnSkillNeedPreUse";
    public const string Battle_OnSkillNeedPreUseClear = "Battle_OnSkillNeedPreUseClear";
    public const string Game_SkillexpChange = "Game_SkillexpChange";
    public const string Game_SkillLevelChange = "Game_SkillLevelChange";
    public const string Battle_OnSkillEquipChange = "Battle_OnSkillEquipChange";
    public const string Game_OnEquipUpChange = "Game_OnEquipUpChange";
    public const string Game_OnEquipDownChange = "Game_OnEquipDownChange";
    public const string Game_BagPagePutIn = "Game_BagPagePutIn";
    public const string Game_BagPageRemove = "Game_BagPageRemove";
    public const string Game_MatchingStart = "Game_MatchingStart";
    public const string Game_MatchingCancel = "Game_MatchingCancel";
}
