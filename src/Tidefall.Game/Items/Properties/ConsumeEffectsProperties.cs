/*
 * Reads what consuming an item changes and which items remain afterwards. The constructor stops
 * early when the block is missing; otherwise it reads five whole numbers and turns the
 * leave_after_use names into catalogue items.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Items.Properties;

/// <summary>What eating or drinking an item does, and what it leaves behind.</summary>
public sealed class ConsumeEffectsProperties
{
    public static DataBlockShape Shape { get; } = new("consume_effects_properties");

    private static readonly DataKey<int> HungerField = Shape.Whole("hunger", 0);

    private static readonly DataKey<int> ThirstField = Shape.Whole("thirst", 0);

    private static readonly DataKey<int> HealthField = Shape.Whole("health", 0);

    private static readonly DataKey<int> EnergyField = Shape.Whole("energy", 0);

    private static readonly DataKey<int> ComfortField = Shape.Whole("comfort", 0);

    private static readonly DataKey<Dictionary<string, int>> LeaveAfterUseField =
        Shape.Declare("leave_after_use", DataKeyKind.ItemTable, false, static (n, k) => n.GetIntDictionary(k));

    public ConsumeEffectsProperties(JsonNode node)
    {
        if (!Shape.IsPresentIn(node)) return;
        var b = Shape.BlockIn(node);
        Hunger = HungerField.Read(b);
        Thirst = ThirstField.Read(b);
        Health = HealthField.Read(b);
        Energy = EnergyField.Read(b);
        Comfort = ComfortField.Read(b);
        // Each name goes through the catalogue; an unknown one stays under the null item.
        LeaveAfterUse = [];
        // Names are resolved now, so the catalogue has to hold the items before this object is
        // built.
        var catalogue = ItemBaseManager.GetInstance();
        // The indexer overwrites where Add would throw, so two names that resolve to an equal item
        // keep the later amount: 1 then 3 leaves 3.
        foreach (var (name, amount) in LeaveAfterUseField.Read(b)) LeaveAfterUse[catalogue.GetItem(name)] = amount;
        IsPresent = true;
    }

    public bool IsPresent { get; init; }

    public int Hunger { get; init; }

    public int Thirst { get; init; }

    public int Health { get; init; }

    public int Energy { get; init; }

    public int Comfort { get; init; }

    /// <summary>
    /// Null without the block; with it, at least an empty dictionary.
    /// </summary>
    public Dictionary<ItemBase, int>? LeaveAfterUse { get; init; }
}
