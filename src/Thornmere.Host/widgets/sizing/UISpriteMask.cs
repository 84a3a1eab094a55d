namespace Thornmere.Host.Widgets;

/// <summary>Scales a sprite of the world, such as one that covers part of a window, to its rectangle.</summary>
public sealed class UISpriteMask : RectComponent
{
    /// <summary>One over the sprite's width in world units.</summary>
    [Stored]
    public float scale
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Stretch();
        }
    } = 1;

    /// <summary>For authoring: takes <see cref="scale"/> from the sprite on its object.</summary>
    public void Reset()
    {
        if (Get<SpriteRenderer>()?.Sprite is { } picture)
            scale = Sprite.UnitsPerWorldUnit / picture.Size.X;
    }

    protected override void OnEnable() => Stretch();

    protected override void OnRectChanged() => Stretch();

    private void Stretch() => Node.LocalScale = new Vector3(RectNode.Size * scale, 0);
}
