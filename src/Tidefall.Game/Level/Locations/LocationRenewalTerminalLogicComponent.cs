/*
 * Clears the activation of the entity's own terminal when the level's renewal message arrives.
 */
namespace Tidefall.Game.Level.Locations;

public sealed class LocationRenewalTerminalLogicComponent : LocationRenewalListenerLogicComponent
{
    protected override bool Renew()
    {
        var target = Target<IRenewableTerminal>();
        target?.ResetActivation();
        return target != null;
    }
}
