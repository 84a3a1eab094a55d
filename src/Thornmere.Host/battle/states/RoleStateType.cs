namespace Thornmere.Host.Battle;

/// <summary>The conditions that effects hold a fighter in. Each is numbered as its <see cref="EffectKind"/>.</summary>
public enum RoleStateType
{
    Invincible = 0,
    Frozen = 1,
    Shift = 3,
    Silence = 7,
    Stun = 8,
    Immobilize = 9,
    Confuse = 10,
    Taunt = 11,
    Exile = 12,
    Falldown = 13,
    Flying = 14,
    Transform = 16,
}
