/*
 * Moves a single door leaf in answer to the events RotatingDoorLogicComponent raises. Player and
 * creature openings swing alike, but only the player's makes a sound; a refused opening plays the
 * locked sound and moves nothing.
 */
using System.Numerics;
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Level.Doors;

/// <summary>Swings one leaf away from whoever opens it.</summary>
public sealed class RotatingDoorViewComponent : EntityViewComponent
{
    public const string LockedSound = "door_locked_1";

    private DoorLeaf? _leaf;

    [TemplateField]
    private Transform? DoorTransform { get; set; }

    /// <summary>
    /// Made once and kept, since the leaf holds the running swing that the next one must stop.
    /// </summary>
    private DoorLeaf Leaf => _leaf ??= new DoorLeaf(DoorTransform);

    protected override void OnBind()
    {
        Subscribe(LevelEntityEvents.OpenDoorPlayer, p => SwingOpen(p, withSound: true));
        Subscribe(LevelEntityEvents.OpenDoorNpc, p => SwingOpen(p, withSound: false));
        Subscribe(LevelEntityEvents.CloseDoor, _ => SwingClosed());
        Subscribe(LevelEntityEvents.DoorIsLocked, _ => DoorLeaf.PlaySound(LockedSound));
    }

    private void SwingOpen(object? payload, bool withSound)
    {
        if (withSound) DoorLeaf.PlaySound(DoorLeaf.OpenSound);
        var opener = payload is Vector3 position ? position : Vector3.Zero;
        // An opener in front turns the leaf to 90, one behind to -90; the collider goes off as the
        // swing starts, not when it ends.
        Leaf.Swing(Leaf.IsInFront(opener) ? 90 : -90, colliderOn: false);
    }

    /// <summary>
    /// Yaw 0 is the shut pose from either side, so closing needs no opener.
    /// </summary>
    private void SwingClosed() => Leaf.Swing(0, colliderOn: true);
}
