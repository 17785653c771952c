/*
 * Resets the entity's own security camera when the level's renewal message arrives.
 */
namespace Tidefall.Game.Level.Locations;

public sealed class LocationRenewalSecurityCameraLogicComponent : LocationRenewalListenerLogicComponent
{
    protected override bool Renew()
    {
        var target = Target<IRenewableSecurityCamera>();
        target?.ResetState();
        return target != null;
    }
}
