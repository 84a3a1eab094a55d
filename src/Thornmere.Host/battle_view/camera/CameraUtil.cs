namespace Thornmere.Host.BattleView;

/// <summary>Finds points of the world on the 720 x 1280 canvas that the battle's windows are laid out on.</summary>
public static class CameraUtil
{
    private const float CanvasWidth = 720;
    private const float CanvasHeight = 1280;

    public static int ScreenWidth => Screen.Width;

    public static int ScreenHeight => Screen.Height;

    public static float WidthScale => CanvasWidth / ScreenWidth;

    public static float HeightScale => CanvasHeight / ScreenHeight;

    /// <summary>Where the main camera shows a point, from the canvas's centre; without one, its x and y.</summary>
    public static Vector2 WorldToScreenPoint(Vector3 position)
    {
        if (Camera.Main is not { } camera)
            return position.XY();

        var fromCentre = camera.WorldToScreen(position).XY() - new Vector2(ScreenWidth / 2, ScreenHeight / 2);
        return fromCentre * new Vector2(WidthScale, HeightScale);
    }
}
