namespace Tidefall.Host.Tweens;

/// <summary>Easing curves a tween applies to its normalised time.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    OutBounce,

    /// <summary>Overshoots the end a little and settles back.</summary>
    OutBack,
}
