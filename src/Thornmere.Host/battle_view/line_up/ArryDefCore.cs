/*
 * Turns one defender team's data into heroes on the right-hand slots, which all opposing teams
 * share.
 */
namespace Thornmere.Host.BattleView;

/// <summary>One opposing team in the line-up.</summary>
public sealed class ArryDefCore(ArrayArmyManager lineUp, int number) : ArrayTeam(lineUp, number)
{
    /// <summary>
    /// Without an overlay this is empty, and Stand then leaves actors where they are.
    /// </summary>
    private protected override Node[] Places => Map.sceneConfig?.rightarryhList ?? [];

    private protected override Vector3 Facing => -Vector3.UnitX;

    internal void StartOpen(TeamData? data)
    {
        if (data is null)
            return;

        ClearArray();
        foreach (var (slot, id) in heroList.Zip(data.Positions))
        {
            // An id of 0, or one without a matching role, leaves its slot empty.
            if (id > 0 && data.Roles.Find(role => role.heroId == id) is { } role)
                Fill(slot, new HeroRole(CampType.Def, role));
        }
    }

    private protected override void ShowHalos() =>
        Map.SetRightHale([.. heroList.Select(slot => slot.player?.Quality ?? 0)]);
}
