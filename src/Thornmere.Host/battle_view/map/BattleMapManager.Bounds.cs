namespace Thornmere.Host.BattleView;

public sealed partial class BattleMapManager
{
    private float[] playMapSide = new float[FieldBounds.SideCount];
    private float playMapBaseY;

    /// <summary>The overlay's bounds in a battle, and the idle map's outside one.</summary>
    public FieldBounds Bounds => ShownBattle.Rules.InDungeon && sceneConfig is { } overlay
        ? new FieldBounds(overlay.side, overlay.baseY)
        : new FieldBounds(playMapSide, playMapBaseY);

    /// <summary>Sets the bounds used outside a battle, for a map that stands at the offset on every axis.</summary>
    public void SetPlayeMapSide(float[] side, float y, int offset) =>
        (playMapSide, playMapBaseY) = (Array.ConvertAll(side, bound => bound + offset), y + offset);

    /// <summary>The nearest point on the ground within the bounds.</summary>
    public Vector3 CheckRolePoint(Vector3 point) => Bounds.Nearest(point);

    /// <summary>Whether a point, at any height, is within the bounds widened by a margin.</summary>
    public bool OnBattlefield(Vector3 point, float offset) => Bounds.Contains(point, offset);
}
