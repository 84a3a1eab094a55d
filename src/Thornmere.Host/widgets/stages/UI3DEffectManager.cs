namespace Thornmere.Host.Widgets;

/// <summary>The two usual ways of showing something of the world in a raw image.</summary>
public sealed class UI3DEffectManager : Singleton<UI3DEffectManager>
{
    private readonly UI3DEffectC ui3Deff = new();

    /// <summary>Shows an effect, five units in front of its camera.</summary>
    public void SetEffect(RawImage img, string path) => ui3Deff.SetEffect(img, path, new Vector3(0, 0, 5));

    /// <summary>Shows a model that stands at the world's origin.</summary>
    public void SetObj(RawImage img, Node? target) => ui3Deff.SetObj(img, target, new Vector3(0, 1, -6), Vector3.Zero);
}
