namespace Thornmere.Host.UI;

/// <summary>Names the layer that a panel is meant for.</summary>
public sealed class UIPanelConfig : Component
{
    public string WindowLayer = "Medium";
}

/// <summary>A layer of windows, by name and number.</summary>
public sealed record WindowLayer(string name, int layer);

/// <summary>The base of a helper that lives as long as a panel and is stepped by it.</summary>
public abstract class HandleBase
{
    public abstract void Register();

    public abstract void Update();

    public abstract void Dispose();
}
