namespace Tidefall.Host.Tweens;

/// <summary>Easing curves a tween applies to its normalised time.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Quadratic, starting slow.</summary>
    InQuad,
    /// <summary>Quadratic, ending slow.</summary>
    OutQuad,
    /// <summary>Quadratic, slow at both ends.</summary>
    InOutQuad,
    /// <summary>Cubic, starting slow.</summary>
    InCubic,
    /// <summary>Cubic, ending slow.</summary>
    OutCubic,
    /// <summary>Cubic, slow at both ends.</summary>
    InOutCubic,
    /// <summary>Sine, starting slow.</summary>
    InSine,
    /// <summary>Sine, ending slow.</summary>
    OutSine,
    /// <summary>Sine, slow at both ends.</summary>
    InOutSine,
    /// <summary>Bouncing to rest at the end.</summary>
    OutBounce,

    /// <summary>Overshoots the end a little and settles back.</summary>
    OutBack,
}
