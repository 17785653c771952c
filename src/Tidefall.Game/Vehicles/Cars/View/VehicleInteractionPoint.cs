using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Vehicles.Cars.View;

/// <summary>A collider of a vehicle's model that turns the player's use into one entity event on the vehicle.</summary>
public abstract class VehicleInteractionPoint : Component, IEntityInteractable
{
    private EntityController? _vehicleEntity;

    protected abstract string InteractionType { get; }

    public void Interact(Component? playerView)
    {
        _vehicleEntity ??= GetComponentInParent<EntityController>();
        _vehicleEntity?.RaiseEvent(InteractionType, playerView);
    }
}
