/*
 * Turns the events of a two-leaf door into opposite yaws on its leaves. OnBind subscribes to open,
 * closed and instant-open, and the handlers go through Turn, which starts one tween sequence or
 * sets the angles at once. The sign of the swing comes from Side, which uses the single door's
 * SwingSide rule.
 */
using System.Numerics;
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;
using Tidefall.Host.Tweens;

namespace Tidefall.Game.Buildings.Doors;

/// <summary>Swings two leaves apart, mirrored, away from the opener.</summary>
public sealed class DoubleDoorRotatedViewComponent : EntityViewComponent
{
    private Sequence? _sequence;

    [TemplateField]
    public Transform? DoorLeafLeft { get; private set; }

    [TemplateField]
    public Transform? DoorLeafRight { get; private set; }

    protected override void OnBind()
    {
        Subscribe(DoorEvents.RotatedDoorOpen, p => Turn(Side(p), SingleRotatedDoorViewComponent.SwingSeconds));
        Subscribe(DoorEvents.RotatedDoorClosed, _ => Turn(0, SingleRotatedDoorViewComponent.SwingSeconds));
        Subscribe(DoorEvents.RotatedDoorInstantOpen, p => Turn(Side(p), 0));
        // Views bind after the restore's instant-open event, so a door loaded open is set here.
        if (GetLogicComponent<SingleRotatedDoorLogicComponent>() is { IsOpened: true } door) Turn(Side(door.InteractionOffset), 0);
    }

    protected override void OnUnbind() => _sequence?.Kill();

    /// <summary>
    /// A direction along the door's forward gives 90, so the left leaf goes to 90 and the right to
    /// -90; a direction against it swaps the two.
    /// </summary>
    private float Side(object? payload) =>
        SingleRotatedDoorViewComponent.SwingSide(payload is Vector3 v ? v : Entity!.Transform.Position, Entity!.Transform.Forward);

    private void Turn(float yaw, float seconds)
    {
        // A tap can come in mid-swing, so the old sequence is stopped before a new one drives the
        // same leaves.
        _sequence?.Kill();
        _sequence = null;
        if (seconds <= 0)
        {
            SetYaw(DoorLeafLeft, yaw);
            SetYaw(DoorLeafRight, -yaw);
            return;
        }
        _sequence = TweenShortcuts.Sequence(SceneObject.Engine);
        // Both tweens join one sequence so the leaves move together; if one leaf is missing, the
        // other still swings.
        if (DoorLeafLeft != null) _sequence.Join(DoorLeafLeft.TweenRotateLocal(WithYaw(DoorLeafLeft, yaw), seconds));
        if (DoorLeafRight != null) _sequence.Join(DoorLeafRight.TweenRotateLocal(WithYaw(DoorLeafRight, -yaw), seconds));
    }

    /// <summary>
    /// Only Y is replaced, so a leaf keeps its own X and Z angles.
    /// </summary>
    private static Vector3 WithYaw(Transform leaf, float yaw) => leaf.LocalEulerAngles with { Y = yaw };

    private static void SetYaw(Transform? leaf, float yaw)
    {
        if (leaf != null) leaf.LocalEulerAngles = WithYaw(leaf, yaw);
    }
}
