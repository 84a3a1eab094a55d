namespace Thornmere.Host.UI;

/// <summary>The base of the components that animate a window as it opens. It steps their fades.</summary>
public abstract class WindowAnimation : Component
{
    private readonly List<TempTweene> tempTweenes = [];

    protected void StartFade(AlphaMode mode, Action<AlphaMode>? whenEnded = null)
    {
        if (!mode.target.Exists())
            return;

        mode.target.Alpha = mode.from;
        tempTweenes.Add(new TempTweene(mode, whenEnded));
    }

    protected override void OnUpdate()
    {
        for (var i = tempTweenes.Count - 1; i >= 0; i--)
        {
            if (tempTweenes[i].Advance(Frame.Delta))
                tempTweenes.RemoveAt(i);
        }
    }

    protected override void OnDisable() => tempTweenes.Clear();
}
