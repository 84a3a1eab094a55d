namespace Thornmere.Host.BattleView;

/// <summary>How an effect is turned, by the side that its actor faces and the direction of the attack.</summary>
public sealed class EffectSettings : Component
{
    /// <summary>Whether <see cref="rotation"/> and <see cref="scale"/> apply when the actor faces left.</summary>
    public bool turn;

    public Vector3 rotation;
    public Vector3 scale = Vector3.One;

    /// <summary>Local angles by <see cref="AttackDirection"/> when the actor faces right.</summary>
    public Vector3[] orientations = [];

    /// <summary>The same when it faces left.</summary>
    public Vector3[] orientations1 = [];

    internal void Orient(Node effect, bool facesRight, int attackDir)
    {
        var angles = facesRight ? orientations : orientations1;
        if (attackDir >= 0 && attackDir < angles.Length)
            effect.LocalAngles = angles[attackDir];
        else if (turn)
            effect.LocalAngles = facesRight ? Vector3.Zero : rotation;

        if (turn)
            effect.LocalScale = facesRight ? Vector3.One : scale;
    }
}
