namespace Thornmere.Host.BattleView;

/// <summary>Passes its camera's finished picture through a material.</summary>
public sealed class DarkenEffect : Component
{
    public Material? mat;

    protected override void OnLateUpdate() => Get<Camera>()?.Filter = mat;

    protected override void OnDisable() => Get<Camera>()?.Filter = null;
}
