using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Tweens;

namespace Tidefall.Game.Core.Tweens;

/// <summary>
/// A tween component that plays from <see cref="From"/> to <see cref="To"/> over <see cref="Duration"/> each
/// time it is enabled, and leaves the axes it ignores to whatever else moves the object.
/// </summary>
public abstract class AxisLockedTween : Component
{
    private Tweener<float>? _tween;

    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    /// <summary>Seconds from <see cref="From"/> to <see cref="To"/>.</summary>
    public float Duration { get; set; } = 1f;

    public bool IgnoreX { get; set; }

    public bool IgnoreY { get; set; }

    public bool IgnoreZ { get; set; }

    /// <summary>Applies the state at <paramref name="factor"/> (0 at <see cref="From"/>, 1 at <see cref="To"/>).</summary>
    public abstract void Sample(float factor);

    /// <summary>
    /// Each axis that is not ignored interpolated from <see cref="From"/> to <see cref="To"/>; the ignored ones keep
    /// their value in <paramref name="current"/>.
    /// </summary>
    protected Vector3 Blend(Vector3 current, float factor) => new(
        IgnoreX ? current.X : To.X * factor + From.X * (1f - factor),
        IgnoreY ? current.Y : To.Y * factor + From.Y * (1f - factor),
        IgnoreZ ? current.Z : To.Z * factor + From.Z * (1f - factor));

    protected override void OnEnabled()
    {
        var factor = 0f;
        Sample(0f);
        _tween = TweenShortcuts.Float(Engine, () => factor, f =>
        {
            factor = f;
            Sample(f);
        }, 1f, Duration).SetEase(Ease.Linear).SetTarget(this);
    }

    protected override void OnDisabled()
    {
        _tween?.Kill();
        _tween = null;
    }
}
