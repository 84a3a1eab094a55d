namespace Thornmere.Host.BattleView;

public sealed partial class BattleMapManager
{
    /// <summary>What <see cref="LightGrid"/> calls the two groups of left markers.</summary>
    public const int FirstGroup = 1, SecondGroup = 2;

    private Grid3D[] lGrids = [];
    private Grid3D[] rGrids = [];
    private Grid3D[] lGrids2 = [];

    /// <summary>The slots of the team that the line-up shows.</summary>
    public Node[] leftarryList => LeftSlotsOf(ArrayArmyManager.Instance.HeroIndex);

    /// <summary>Shows the markers of that team's group, with the quality of each slot's hero.</summary>
    public void SetLeftHalo()
    {
        var second = IsInSecondGroup(ArrayArmyManager.Instance.HeroIndex);
        Show(lGrids, !second);
        Show(lGrids2, second);
        foreach (var (grid, slot) in (second ? lGrids2 : lGrids).Zip(ArrayArmyManager.Instance.CurrHeroCore.heroList))
        {
            grid.SetQuality(slot.player?.Quality ?? 0);
            grid.HideEff();
        }
    }

    /// <summary>Shows five qualities on the opposing slots, where 0 is an empty one.</summary>
    public void SetRightHale(int[] qs)
    {
        foreach (var (grid, quality) in rGrids.Zip(qs))
            grid.SetQuality(quality);
    }

    /// <summary>Plays the effect of a hero joining on a left marker of a group.</summary>
    public void LightGrid(int index, int type) =>
        (type == FirstGroup ? lGrids : lGrids2).ElementAtOrDefault(index)?.PlayUpEffect();

    /// <summary>In one battle type, the teams after the first stand on slots of their own.</summary>
    internal bool IsInSecondGroup(int team) => type == (int)BattleType.DeadRising && team != 0;

    /// <summary>The slots that an attacking team stands on.</summary>
    internal Node[] LeftSlotsOf(int team) =>
        (IsInSecondGroup(team) ? sceneConfig?.leftarryList2 : sceneConfig?.leftarryList) ?? [];

    private static void Show(Grid3D[] markers, bool shown)
    {
        foreach (var marker in markers)
            marker.Object.Active = shown;
    }

    private static Grid3D[] MarkersOf(Node?[] slots) => Array.ConvertAll(slots, slot =>
        (slot is { ChildCount: > 0 } ? slot.Child(0).Get<Grid3D>() : null)
        ?? throw new InvalidDataException($"The first child of the slot '{slot?.Path}' needs a {nameof(Grid3D)}."));

    private void FindMarkers()
    {
        if (sceneConfig is null)
            return;

        lGrids = MarkersOf(sceneConfig.leftarryList);
        rGrids = MarkersOf(sceneConfig.rightarryhList);
        lGrids2 = MarkersOf(sceneConfig.leftarryList2);
    }
}
