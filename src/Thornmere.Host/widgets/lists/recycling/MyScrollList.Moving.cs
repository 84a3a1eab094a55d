namespace Thornmere.Host.Widgets;

public sealed partial class MyScrollList
{
    private float moveDis;
    private float moveTime;

    /// <summary>The time of the slide's last step; null until it has made one.</summary>
    private long? realTime;

    /// <summary>Milliseconds from 1970-01-01 08:00 to what the device's own clock shows.</summary>
    public static long CurrentTimeMillis() =>
        (long)Math.Round((TimeBase.Now.DateTime - TimeBase.ServerEpoch).TotalMilliseconds, MidpointRounding.ToEven);

    /// <summary>Slides the grid up by one line, then calls <c>func()</c>.</summary>
    /// <param name="jump">Has no effect.</param>
    public void Move(LuaFunction? func, float duration, bool jump = false)
    {
        var line = new Vector2(0, Grid.CellSize.Y + Grid.Spacing.Y);
        gridTrans.TweenAnchoredPosition(gridTrans.AnchoredPosition + line, duration).WhenFinished(func.AsCallback());
    }

    /// <summary>One step of the slide that <see cref="ResetItemListShow"/> asked for.</summary>
    private void AdvanceMove()
    {
        if (moveDis == 0 || moveTime < 0)
            return;

        var now = CurrentTimeMillis();
        var dTime = now - (realTime ?? now);
        realTime = now;
        if (dTime == 0)
            return;

        var distance = moveDis * Math.Clamp(dTime / (moveTime * 1000), 0, 1);
        var place = gridTrans.LocalPosition + (View.Horizontal ? Vector3.UnitX : Vector3.UnitY) * distance;
        if (place.XY().Along(Along) <= 0)
        {
            (moveDis, moveTime) = (0, 0);
            return;
        }

        gridTrans.LocalPosition = place;
        moveDis -= distance;
        moveTime -= dTime / 1000f;
    }
}
