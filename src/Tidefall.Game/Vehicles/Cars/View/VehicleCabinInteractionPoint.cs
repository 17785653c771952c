/*
 * Turns a use of the cabin collider into the event that CarPlacedViewComponent answers with
 * OnCabinUsed.
 */
namespace Tidefall.Game.Vehicles.Cars.View;

public sealed class VehicleCabinInteractionPoint : VehicleInteractionPoint
{
    public const string VEHICLE_CABIN_INTERACTION_TYPE = VehiclePlacedView.CabinInteraction;

    protected override string InteractionType => VEHICLE_CABIN_INTERACTION_TYPE;
}
