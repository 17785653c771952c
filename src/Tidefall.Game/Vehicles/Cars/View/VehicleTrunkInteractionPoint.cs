/*
 * Turns a use of the trunk collider into the event that opens the trunk panel.
 */
namespace Tidefall.Game.Vehicles.Cars.View;

public sealed class VehicleTrunkInteractionPoint : VehicleInteractionPoint
{
    public const string VEHICLE_TRUNK_INTERACTION_TYPE = VehiclePlacedView.TrunkInteraction;

    protected override string InteractionType => VEHICLE_TRUNK_INTERACTION_TYPE;
}
