/*
 * Moves the camera's local Y by the curve's value, read at elapsed time over ShakeTime, on each
 * tick while IsShaking is set. Initialize must run with the camera already assigned, since it
 * records the rest position that the offsets are added to.
 */
using System.Numerics;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Cameras;

namespace Tidefall.Game.Ui.Effects;

/// <summary>Shakes a camera up and down along a curve, once or looped.</summary>
public sealed class CameraShakingAdvanced : Component
{
    public const string NoCameraMessage = "Shaking Camera wasnt defined!";

    private Vector3 _restPosition;
    private float _elapsed;

    public Camera? CameraToShake { get; set; }

    public EffectCurve ShakeCurve { get; set; } = new();

    public float ShakeTime { get; set; } = 1f;

    public float ShakeSpeed { get; set; } = 1f;

    public bool IsShaking { get; set; }

    public bool Looped { get; set; }

    public void Initialize()
    {
        if (CameraToShake == null) Log.Warning(NoCameraMessage);
        else _restPosition = CameraToShake.Transform.LocalPosition;
    }

    public void StartShaking() => IsShaking = true;

    /// <summary>One step on the frame's time; the argument is not read.</summary>
    public void Tick(float dt)
    {
        if (CameraToShake == null || !IsShaking) return;
        if (ShakeTime > _elapsed)
        {
            _elapsed += Engine.Time.DeltaTime * ShakeSpeed;
            // The last step may read a little past 1, where the curve stays flat after its last
            // key, so a curve ending at 0 sets the camera back at rest.
            CameraToShake.Transform.LocalPosition = _restPosition with { Y = _restPosition.Y + ShakeCurve.Evaluate(_elapsed / ShakeTime) };
            return;
        }
        // Reached one tick after the time has run out; a looped shake only restarts its clock.
        if (!Looped) IsShaking = false;
        _elapsed = 0f;
    }
}
