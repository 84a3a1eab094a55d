namespace Thornmere.Host.Data;

/// <summary>The numbers that the battle code shares.</summary>
public sealed class ConstDefine
{
    public const float THOUSANDTH = 0.001f;
    public const float TEN_THOUSANDTH = 0.0001f;
    public const float HUNDRED_THOUSANDTH = 0.00001f;
    public const int WBAI = 500;
    public const int QIAN = 1000;
    public const int WAN = 10000;
    public const float Def_Param = 5f;
    public const int MaxQuickness = 100;
    public const int MaxTeamRoleNum = 5;
    public const int MaxTeamCount = 3;

    /// <summary>The number of teams a side fields, by battle type. The table of battle modes fills it.</summary>
    public static readonly Dictionary<int, int> BattleTypeTeamCount = [];

    /// <summary>The attributes that a monster's own row scales: hit points, both attacks and both defences.</summary>
    public static readonly int[] MonsterOffsetAttrList =
    [
        (int)RoleAttrType.MaxHP, (int)RoleAttrType.PAtk, (int)RoleAttrType.MAtk,
        (int)RoleAttrType.PDef, (int)RoleAttrType.MDef,
    ];

    public static int DisplayQuality = 1;

    static ConstDefine() => ProcessState.OnReset(() =>
    {
        BattleTypeTeamCount.Clear();
        DisplayQuality = 1;
    });

    /// <summary>The number of attribute kinds, and so the length of every attribute array.</summary>
    public static int AttrCount { get; } = Enum.GetValues<RoleAttrType>().Length;
}
