/*
 * Turns a use of the hood collider into the event that opens the hood panel.
 */
namespace Tidefall.Game.Vehicles.Cars.View;

public sealed class VehicleHoodInteractionPoint : VehicleInteractionPoint
{
    public const string VEHICLE_HOOD_INTERACTION_TYPE = VehiclePlacedView.HoodInteraction;

    protected override string InteractionType => VEHICLE_HOOD_INTERACTION_TYPE;
}
