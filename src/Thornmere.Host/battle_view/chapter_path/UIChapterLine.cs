namespace Thornmere.Host.BattleView;

/// <summary>The stretch of the chapter path from one node to the next.</summary>
public sealed class UIChapterLine : ChapterWindow
{
    private const float StepSeconds = 0.1f;

    /// <summary>The line of each style, counted from 1. The first is the way already walked.</summary>
    public Image[] images = [];

    /// <summary>How many canvas units the line grows in a step.</summary>
    public int unit = 13;

    private int height;
    private int width;
    private SceneObject? currLine;

    /// <summary>Places the stretch at a node and, given a second one, draws it there in a style.</summary>
    public void SetData(Node from, int style, Node? to = null)
    {
        Enable = true;
        StandOver(from.Position);
        if (to is null || images.ElementAtOrDefault(style - 1) is not { } line)
            return;

        var way = CameraUtil.WorldToScreenPoint(to.Position) - rectTrans.AnchoredPosition;
        Node.LocalAngles = new Vector3(0, 0, float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)));
        (width, height) = ((int)way.Length(), (int)line.RectNode.SizeDelta.Y);
        Draw(line, width);
        currLine = line.Object;
    }

    /// <summary>Draws the stretch as walked, little by little, and then calls back.</summary>
    public void ToNext(CallBack? action)
    {
        Draw(images[0], 0);
        StartRoutine(StepShow(images[0], action));
    }

    private IEnumerator<Wait> StepShow(Image walked, CallBack? action)
    {
        for (var step = 0; step < width / unit; step++)
        {
            Draw(walked, step * unit);
            yield return Wait.Seconds(StepSeconds);
        }

        // The line that gives way is hidden first: in the walked style it is the walked line itself, and hiding it
        // after the growth would take away the very stretch that has just been drawn.
        currLine?.Active = false;
        Draw(walked, width);
        action?.Invoke();
    }

    private void Draw(Image line, int length) =>
        (line.RectNode.SizeDelta, line.Object.Active) = (new Vector2(length, height), true);
}
