/*
 * Swings one door leaf to a yaw in answer to the door's events. OpenYaw works out the open angle
 * from a direction and the two flags, ClosedYaw gives the resting angle, and Turn tweens to it or
 * sets it at once. SwingSeconds and SwingSide are also used by the two-leaf view, so a change to
 * them alters both kinds of door.
 */
using System.Numerics;
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;
using Tidefall.Host.Tweens;

namespace Tidefall.Game.Buildings.Doors;

/// <summary>Swings one leaf a quarter turn away from the opener and back.</summary>
public sealed class SingleRotatedDoorViewComponent : EntityViewComponent
{
    public const float SwingSeconds = 0.5f;

    private Tween? _tween;

    [TemplateField]
    public Transform? DoorLeaf { get; private set; }

    [TemplateField]
    public bool LeftToRight { get; private set; }

    [TemplateField]
    public bool InversedForward { get; private set; }

    /// <summary>Plus or minus 90: plus when <paramref name="direction"/> is within a quarter turn of the door's forward.</summary>
    public static float SwingSide(Vector3 direction, Vector3 doorForward) => Angles.Angle(direction, doorForward) <= 90f ? 90f : -90f;

    public static float OpenYaw(Vector3 direction, Vector3 doorForward, bool leftToRight, bool inversedForward)
    {
        var side = SwingSide(direction, doorForward);
        // Either flag reverses the swing, and both together still reverse it only once: a side of
        // 90 becomes -90 with one flag or two.
        return leftToRight || inversedForward ? -side : side;
    }

    /// <summary>
    /// With leftToRight the leaf rests at 180, and both open yaws, 90 and -90 (the same as 270),
    /// are a quarter turn from there, just as they are from 0.
    /// </summary>
    public static float ClosedYaw(bool leftToRight) => leftToRight ? 180f : 0f;

    protected override void OnBind()
    {
        Subscribe(DoorEvents.RotatedDoorOpen, p => Turn(OpenYaw(p), SwingSeconds));
        Subscribe(DoorEvents.RotatedDoorClosed, _ => Turn(ClosedYaw(LeftToRight), SwingSeconds));
        Subscribe(DoorEvents.RotatedDoorInstantOpen, p => Turn(OpenYaw(p), 0));
        if (GetLogicComponent<SingleRotatedDoorLogicComponent>() is { IsOpened: true }) Turn(OpenYaw(null), 0);
    }

    protected override void OnUnbind() => _tween?.Kill();

    private float OpenYaw(object? payload)
    {
        var door = Entity!.Transform;
        var direction = payload is Vector3 v ? v : door.Position;
        return OpenYaw(direction, door.Forward, LeftToRight, InversedForward);
    }

    private void Turn(float yaw, float seconds)
    {
        if (DoorLeaf == null) return;
        // Stops a swing still under way, so that two tweens do not drive the leaf at once.
        _tween?.Kill();
        _tween = null;
        var euler = DoorLeaf.LocalEulerAngles;
        // X and Z are taken from the leaf as it stands, so only its yaw changes.
        var target = new Vector3(euler.X, yaw, euler.Z);
        if (seconds > 0) _tween = DoorLeaf.TweenRotateLocal(target, seconds);
        else DoorLeaf.LocalRotation = Angles.Euler(target);
    }
}
