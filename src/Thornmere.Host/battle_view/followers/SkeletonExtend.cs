namespace Thornmere.Host.BattleView;

/// <summary>Dresses skeletons.</summary>
public static class SkeletonExtend
{
    /// <summary>Puts a skin on and stands the figure as it was drawn.</summary>
    public static void ResetSkin(this Skeleton skeleton, string skinName)
    {
        skeleton.Wear(skinName);
        skeleton.ResetPose();
    }

    /// <summary>Shows a hero with or without its exclusive equipment, if its figure has a skin for each.</summary>
    internal static void WearWeapon(this Skeleton skeleton, bool exclusive)
    {
        if (skeleton.Skins.Count > 1)
            skeleton.ResetSkin(exclusive ? ModelNames.ExclusiveSkin : ModelNames.PlainSkin);
    }
}
