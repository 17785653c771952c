/*
 * Makes the entity's own spawn zone respawn when the level's renewal message arrives.
 */
namespace Tidefall.Game.Level.Locations;

public sealed class LocationRenewalSpawnZoneLogicComponent : LocationRenewalListenerLogicComponent
{
    protected override bool Renew()
    {
        var target = Target<IRenewableSpawnZone>();
        target?.Respawn();
        return target != null;
    }
}
