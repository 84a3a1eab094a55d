namespace Thornmere.Engine;

/// <summary>The way in which an image appears as its fill grows.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
    Anticlockwise,
}

/// <summary>Shows a sprite, or without one a plain rectangle, whole or filled in part.</summary>
public class Image : Graphic, ISizeSource
{
    [Stored]
    public Sprite? Sprite { get; set => Resize(ref field, value); }

    /// <summary>Drawn in place of the sprite. It is for controls to show their state with, and is not stored.</summary>
    public Sprite? StandIn { get; set => Reshape(ref field, value); }

    /// <summary>Whether a sprite that has a border keeps it unstretched.</summary>
    [Stored]
    public bool Sliced { get; set => Resize(ref field, value); } = true;

    /// <summary>Shows the sprite undistorted, as large as fits the rectangle.</summary>
    [Stored]
    public bool KeepAspect { get; set => Resize(ref field, value); }

    /// <summary>The share that is shown, from 0 to 1.</summary>
    [Stored]
    public float Fill { get; set => Reshape(ref field, Math.Clamp(value, 0, 1)); } = 1;

    [Stored]
    public FillDirection FillDirection { get; set => Reshape(ref field, value); }

    /// <summary>Where a fill that goes round begins, in degrees clockwise from the top.</summary>
    [Stored]
    public float FillStart { get; set => Reshape(ref field, value); }

    private Sprite? Shown => StandIn ?? Sprite;

    private Edges Border => Sliced && !KeepAspect && Shown is not null ? Shown.Border : default;

    /// <summary>Gives the rectangle the sprite's natural size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
            RectNode.Size = Sprite.Size;
    }

    SizeWish ISizeSource.WishAlong(Axis axis) => new(Min: 0, Preferred: Border == default
        ? (Sprite?.Size ?? Vector2.Zero).Along(axis)
        : Border.Along(axis));

    protected override void BuildMesh(GraphicMesh mesh)
    {
        var area = KeepAspect && Shown is not null ? Fitted(Shown.Size) : RectNode.Rect;
        if (area.IsEmpty || !(Fill > 0))
            return;

        mesh.Texture = Shown?.Texture;
        var uv = Shown?.Uv ?? Rect.Unit;
        if (FillDirection is FillDirection.Clockwise or FillDirection.Anticlockwise)
        {
            var sweep = Fill * 360;
            var start = FillDirection == FillDirection.Clockwise ? FillStart : FillStart - sweep;
            ImageShapes.AddSector(mesh, area, uv, start, sweep);
        }
        else
        {
            ImageShapes.AddSlices(mesh, area, uv, Border, Shown?.Size ?? Vector2.One, FilledPartOf(area));
        }
    }

    private Rect Fitted(Vector2 natural)
    {
        var room = RectNode.Size;
        var size = natural * Math.Min(room.X / natural.X, room.Y / natural.Y);
        return new Rect(-size * RectNode.Pivot, size);
    }

    private Rect FilledPartOf(Rect area) => FillDirection switch
    {
        FillDirection.Right => area with { Width = area.Width * Fill },
        FillDirection.Left => area with { X = area.X + area.Width * (1 - Fill) },
        FillDirection.Up => area with { Height = area.Height * Fill },
        _ => area with { Y = area.Y + area.Height * (1 - Fill) },
    };
}
