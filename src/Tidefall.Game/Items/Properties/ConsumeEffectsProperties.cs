using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items;

/// <summary>What eating or drinking an item does, and what it leaves behind.</summary>
public sealed class ConsumeEffectsProperties
{
    public ConsumeEffectsProperties(JsonNode node)
    {
        if (!node.HasField("consume_effects_properties")) return;
        var b = node.GetObject("consume_effects_properties");
        Hunger = b.GetInt("hunger", 0);
        Thirst = b.GetInt("thirst", 0);
        Health = b.GetInt("health", 0);
        Energy = b.GetInt("energy", 0);
        Comfort = b.GetInt("comfort", 0);
        // Each name goes through the catalogue; an unknown one stays under the null item.
        LeaveAfterUse = [];
        var catalogue = ItemBaseManager.GetInstance();
        foreach (var (name, amount) in b.GetIntDictionary("leave_after_use")) LeaveAfterUse[catalogue.GetItem(name)] = amount;
        IsPresent = true;
    }

    public bool IsPresent { get; init; }

    public int Hunger { get; init; }

    public int Thirst { get; init; }

    public int Health { get; init; }

    public int Energy { get; init; }

    public int Comfort { get; init; }

    public Dictionary<ItemBase, int>? LeaveAfterUse { get; init; }
}
