namespace Tidefall.Game.Level.Locations;

public sealed class LocationRenewalLootboxLogicComponent : LocationRenewalListenerLogicComponent
{
    protected override bool Renew()
    {
        var target = Target<IRenewableLootbox>();
        target?.ResetLoot();
        return target != null;
    }
}
