/*
 * Adds a pump motion to the gun effects by overriding the OnReload hook that PlayReload calls. The
 * motion takes two stages of 0.2 seconds, 0.4 in all: gun and shutter move out together, then
 * return together. The running sequence is kept so that destruction can kill it before the base
 * class stops its flash.
 */
using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;
using Tidefall.Host.Tweens;

namespace Tidefall.Game.Creatures.WeaponEffects;

/// <summary>The pump gun: a reload pumps the fore-end back and forth from wherever it is at that moment.</summary>
public sealed class ShotgunAnimationController : GunFireFxController
{
    public const float PumpHalfSeconds = 0.2f;
    public static readonly Vector3 PumpedShotgunPosition = new(-0.024f, 0.014f, -0.095f);
    public static readonly Vector3 PumpedShutterPosition = new(0f, 0f, 0.38f);

    private Sequence? _pump;

    [TemplateField]
    public Transform? ShotgunTransform { get; set; }

    [TemplateField]
    public Transform? ShutterTransform { get; set; }

    protected override void OnReload()
    {
        if (ShotgunTransform == null || ShutterTransform == null) return;
        // Read before any tween starts, since these values are the return targets. The pumped
        // positions are absolute local positions, not offsets: a shutter at z 0.1 goes to 0.38 and
        // back to 0.1.
        var shotgunRest = ShotgunTransform.LocalPosition;
        var shutterRest = ShutterTransform.LocalPosition;
        var shutterAngles = ShutterTransform.LocalEulerAngles;
        _pump = TweenShortcuts.Sequence(Engine)
            .Append(ShotgunTransform.TweenMoveLocal(PumpedShotgunPosition, PumpHalfSeconds))
            .Join(ShutterTransform.TweenMoveLocal(PumpedShutterPosition, PumpHalfSeconds))
            .Append(ShotgunTransform.TweenMoveLocal(shotgunRest, PumpHalfSeconds))
            .Join(ShutterTransform.TweenMoveLocal(shutterRest, PumpHalfSeconds))
            .Join(ShutterTransform.TweenRotateLocal(shutterAngles, PumpHalfSeconds));
    }

    protected override void OnDestroyed()
    {
        _pump?.Kill();
        base.OnDestroyed();
    }
}
