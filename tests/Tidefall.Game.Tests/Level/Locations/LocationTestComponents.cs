using Tidefall.Game.Entities;
using Tidefall.Game.Level.Locations;

namespace Tidefall.Game.Tests.Level.Locations;

/// <summary>A loot box stand-in that counts its renewals.</summary>
public sealed class CountingLootbox : EntityLogicComponent, IRenewableLootbox
{
    public int Resets { get; private set; }

    public void ResetLoot() => Resets++;
}
