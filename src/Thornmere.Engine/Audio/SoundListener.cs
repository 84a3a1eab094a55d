namespace Thornmere.Engine;

/// <summary>The player's ear: nothing is heard unless one is running. Where it stands makes no difference.</summary>
public sealed class SoundListener : Component
{
    private static readonly ActiveSet<SoundListener> Running = new();

    protected override void OnEnable()
    {
        Running.Add(this);
        Platform.Current.Speaker.Volume = 1;
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
        if (Running.Count == 0)
            Platform.Current.Speaker.Volume = 0;
    }
}
