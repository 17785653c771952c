/*
 * Reads one entry of a loot box's spawn sets for LootboxLogicComponent.RollLoot, which tests the
 * chance and then draws the given number of items from the template. The template is looked up by
 * name while constructing, so the catalogue's ItemSpawnTemplates must be filled before any set is
 * built.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Core.Json;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Entities.Loot;

/// <summary>One roll of a loot box: the spawn template, its chance and how many items it gives.</summary>
public sealed class LootboxSpawnSet
{
    /// <summary>Each entry of a loot box's "item_spawn_sets".</summary>
    public static DataBlockShape Shape { get; } = new("item_spawn_sets");

    private static readonly DataKey<string?> SpawnTemplateField = Shape.Text("spawn_template", "");

    private static readonly DataKey<int> ChanceField = Shape.Whole("chance", 0);

    private static readonly DataKey<IntRange> ItemsAmountField =
        Shape.Declare("spawn_template_items_amount", DataKeyKind.Range, false, static (n, k) => n.GetIntRange(k, 1, 1));

    public LootboxSpawnSet(string name, JsonNode node)
    {
        Name = name;
        var templateName = SpawnTemplateField.Read(node);
        // An unknown name gives null, and RollLoot skips such a set.
        SpawnTemplate = templateName == null ? null : GameContext.Current.Catalogue.ItemSpawnTemplates.GetValueOrDefault(templateName);
        // A missing chance is logged and reads as the default 0, which no draw passes, so the set
        // gives nothing.
        if (!node.HasField(ChanceField.Name)) Log.Error("No chance of rolling of spawn set: " + name);
        Chance = ChanceField.Read(node);
        if (!node.HasField(ItemsAmountField.Name)) Log.Error("No spawn_template_items_amount in spawn set: " + name);
        SpawnTemplateItemsAmount = ItemsAmountField.Read(node);
    }

    public string Name { get; }

    public ItemSpawnTemplate? SpawnTemplate { get; }

    /// <summary>Percent.</summary>
    public int Chance { get; }

    public IntRange SpawnTemplateItemsAmount { get; }
}
