/*
 * A long tap asks the player's equipment component to take this object up; that code can then
 * drive it through BeginMove, SetPose and EndMove. BeginMove and EndMove share one switch that
 * flips the moving flag, the colliders listed by the data component and the rigidbody together,
 * while SetPose places the entity and registers it for saving.
 */
using System.Numerics;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Player.Equipment;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Buildings.GroundPlacement;

/// <summary>A placed piece of furniture, a station or a box: a long tap picks it up to be moved.</summary>
public sealed class GroundplacedLogicComponent : EntityLogicComponent
{
    public GroundplacedDataComponent? Data { get; private set; }

    public bool IsMoving { get; private set; }

    protected override void Init()
    {
        RestoreOrder = LogicRestoreOrder.GroundPlaced;
        Data = Entity!.GetDataComponent<GroundplacedDataComponent>();
    }

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (!IsEvent(name, InteractionEvents.PlayerLongTapInteraction)) return;
        // The payload may be interaction arguments or a component itself; anything else gives
        // null, and the tap then does nothing.
        var player = payload is InteractionArgs args ? args.PlayerView : payload as Component;
        player?.GetComponent<PlayerViewEquipmentComponent>()?.EquipGroundPlaced(this);
    }

    public void BeginMove() => SetCarried(true);

    public void EndMove() => SetCarried(false);

    public void SetPose(Vector3 position, Vector3 eulerAngles)
    {
        Entity!.Transform.SetPositionAndRotation(position, Angles.Euler(eulerAngles));
        // Moving the transform does not register the entity by itself, and neither BeginMove nor
        // EndMove does, so this call must stay with the pose change.
        Entity.RegisterForSave();
    }

    private void SetCarried(bool carried)
    {
        IsMoving = carried;
        // Without data the loop runs over an empty list, and colliders no longer alive are
        // skipped, so the flag and the body still switch.
        foreach (var collider in Data?.MainColliders ?? [])
        {
            if (collider is { IsAlive: true }) collider.Enabled = !carried;
        }
        if (Entity?.GetComponent<Rigidbody>() is { } body) body.IsKinematic = carried;
    }
}
