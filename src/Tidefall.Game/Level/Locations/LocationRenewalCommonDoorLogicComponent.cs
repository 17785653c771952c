/*
 * Puts the entity's own door back in its default state when the level's renewal message arrives.
 */
namespace Tidefall.Game.Level.Locations;

public sealed class LocationRenewalCommonDoorLogicComponent : LocationRenewalListenerLogicComponent
{
    protected override bool Renew()
    {
        var target = Target<IRenewableDoor>();
        target?.ResetToDefault();
        return target != null;
    }
}
