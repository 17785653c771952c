using Tidefall.Game.Core.Startup;
using Tidefall.Game.Entities.Services;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;

namespace Tidefall.Game.Core.Diagnostics;

/// <summary>
/// A test aid that gives the player a configured set of items. It starts disabled and nothing in the game turns it
/// on or applies it.
/// </summary>
public sealed class TestConfiguration
{
    public TestConfiguration() => GameManager = Startup.GameManager.Instance;

    public GameManager? GameManager { get; }

    public bool Enabled { get; set; }

    /// <summary>Item name to amount.</summary>
    public Dictionary<string, int> Items { get; } = new(StringComparer.Ordinal);

    /// <summary>When enabled, adds each configured stack to the inventory of the current level's player.</summary>
    public void Apply()
    {
        if (!Enabled) return;
        var inventory = EntityGameplayServices.Current.GetPlayerInventory();
        if (inventory == null) return;
        foreach (var (name, amount) in Items)
        {
            var holder = ItemHolderFactory.GetInstance().CreateByName(name, amount);
            if (!holder.IsNull) inventory.AddItemHolder(holder);
        }
    }
}
