namespace Thornmere.Host.Widgets;

/// <summary>One kind of flight of a <see cref="Fly"/>.</summary>
[Stored]
public sealed class FlyInfo
{
    /// <summary>The icons' speed, in units a second.</summary>
    public float time = 1000;

    public PathMode pathmode;

    /// <summary>Paces each icon along its path.</summary>
    public Curve? curve;

    public int resolution = 10;

    /// <summary>The number of icons.</summary>
    public int allcount = 30;

    /// <summary>The longest that an icon waits before it sets off, in seconds.</summary>
    public float randomTime = 3;

    /// <summary>Seconds that the target takes to swell.</summary>
    public float scaleTime = 0.1f;

    /// <summary>The scale to which the target swells.</summary>
    public float size = 1.2f;
}
