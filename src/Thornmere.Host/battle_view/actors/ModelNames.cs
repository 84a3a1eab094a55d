namespace Thornmere.Host.BattleView;

/// <summary>The names that actors look for in a model. The packer checks models against them.</summary>
public static class ModelNames
{
    /// <summary>The layer of the box by which a model is picked up.</summary>
    public const int PickLayer = 11;

    public const string Mesh = "mesh";
    public const string Head = "head";
    public const string Shoulder = "shoulder";
    public const string Center = "center";
    public const string Foot = "foot";

    /// <summary>The bone that projectiles start at.</summary>
    public const string WeaponBone = "Weapon10";

    public const string PlainSkin = "skin_weapon_1";
    public const string ExclusiveSkin = "skin_weapon_2";

    public const string Idle = "Idle";
    public const string Move = "Move";
    public const string Falldown = "Falldown";
    public const string Getup = "Getup";

    /// <summary>The motion with which the new body of a transformation appears.</summary>
    public const string Transformation = "bianshen";
}
