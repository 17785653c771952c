/*
 * Clears the loot state of the entity's own loot box on renewal, found by class, not interface.
 */
using Tidefall.Game.Entities.Loot;

namespace Tidefall.Game.Level.Locations;

public sealed class LocationRenewalLootboxLogicComponent : LocationRenewalListenerLogicComponent
{
    protected override bool Renew()
    {
        var lootbox = Entity?.GetLogicComponent<LootboxLogicComponent>();
        lootbox?.ResetLoot();
        return lootbox != null;
    }
}
