namespace Thornmere.Host.BattleView;

/// <summary>Where a sub-skill's <c>operative_image</c> is shown over the hit point: its <c>point_play</c>.</summary>
public enum ImpactHeight
{
    Shoulder = 0,
    Ground = 1,
}

/// <summary>Where an effect's <c>eff_one_off</c> or <c>hit_image</c> is shown on its holder.</summary>
public enum HitPoint
{
    Feet = 0,
    Shoulder = 1,
}

/// <summary>Where an effect's <c>buff_image</c> is worn: its <c>point_buff_image</c>.</summary>
public enum BuffPoint
{
    Shoulder = 1,
    Feet = 2,
    Head = 3,
}
