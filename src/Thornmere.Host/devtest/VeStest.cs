namespace Thornmere.Host.DevTest;

/// <summary>Overrides a sprite's geometry with its own, after which it should look the same.</summary>
public sealed class VeStest : Component
{
    public SpriteRenderer red = null!;

    protected override void OnStart()
    {
        if (red.Sprite is { } sprite)
            sprite.GeometryOverride = sprite.Geometry;
    }
}
