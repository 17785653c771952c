/*
 * Moves a pair of leaves in answer to the entity's door events, which OnBind subscribes to. Each
 * open event computes one side and gives the leaves opposite yaws, so they part in the same
 * direction. The two DoorLeaf objects are made on first use and then kept, because each remembers
 * its own running swing.
 */
using System.Numerics;
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Level.Doors;

/// <summary>Swings both leaves away from the opener, the side taken from the right leaf; double doors make no locked sound.</summary>
public sealed class DoubleRotatingDoorViewComponent : EntityViewComponent
{
    private DoorLeaf? _left;
    private DoorLeaf? _right;

    [TemplateField]
    private Transform? LeftDoorTransform { get; set; }

    [TemplateField]
    private Transform? RightDoorTransform { get; set; }

    private DoorLeaf Left => _left ??= new DoorLeaf(LeftDoorTransform);

    private DoorLeaf Right => _right ??= new DoorLeaf(RightDoorTransform);

    protected override void OnBind()
    {
        Subscribe(LevelEntityEvents.OpenDoorPlayer, p => SwingOpen(p, withSound: true));
        Subscribe(LevelEntityEvents.OpenDoorNpc, p => SwingOpen(p, withSound: false));
        Subscribe(LevelEntityEvents.CloseDoor, _ => SwingClosed());
    }

    private void SwingOpen(object? payload, bool withSound)
    {
        if (withSound) DoorLeaf.PlaySound(DoorLeaf.OpenSound);
        var opener = payload is Vector3 position ? position : Vector3.Zero;
        // One sign serves both leaves: an opener in front gives left 90 and right -90, one behind
        // gives left -90 and right 90.
        var side = Right.IsInFront(opener) ? 1 : -1;
        Left.Swing(90 * side, colliderOn: false);
        Right.Swing(-90 * side, colliderOn: false);
    }

    private void SwingClosed()
    {
        Left.Swing(0, colliderOn: true);
        Right.Swing(0, colliderOn: true);
    }
}
