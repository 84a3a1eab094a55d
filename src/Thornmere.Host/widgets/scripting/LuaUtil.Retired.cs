/*
 * Answers script calls with fixed results or empty bodies, so every argument is ignored and no
 * state changes.
 */
namespace Thornmere.Host.Widgets;

// Scripts may still call these. They do nothing.
public static partial class LuaUtil
{
    /// <summary>
    /// Null for every type, not an empty array, so a caller must check before it indexes or loops.
    /// </summary>
    public static int[]? GetPlayerSkillEquip(int type) => null;

    public static void SetPlayerSkillEquip(int type, int point) { }

    public static int GetSkillExp() => 0;

    public static void SkillUPLevel(int pos) { }

    public static void SetSkillTips(int confDataId, object? icon) { }

    public static void SetTips(int confDataId, object? icon) { }

    public static void SetEquip(long equipId) { }

    public static void UnSetEquip(long equipId) { }

    public static void HideUIRole() { }

    public static void CreateNewRole(int heroConfigId, string? rname) { }

    public static void SetFieldId(int id) { }

    public static void Vibrate() { }
}
