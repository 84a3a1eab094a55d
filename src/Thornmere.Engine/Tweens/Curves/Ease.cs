namespace Thornmere.Engine;

/// <summary>How a change is paced. Scripts and content pass these as numbers, so the order is fixed.</summary>
public enum Ease
{
    /// <summary>No choice: whatever is being paced uses its own default.</summary>
    Unset,
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
    Flash, InFlash, OutFlash, InOutFlash,

    /// <summary>Jumps to the end as soon as any time has passed.</summary>
    Instant,
}
