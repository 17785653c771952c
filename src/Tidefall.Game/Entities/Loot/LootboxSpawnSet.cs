using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Core.Json;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Entities.Loot;

/// <summary>One roll of a loot box: the spawn template, its chance and how many items it gives.</summary>
public sealed class LootboxSpawnSet
{
    public LootboxSpawnSet(string name, JsonNode node)
    {
        Name = name;
        var templateName = node.GetString("spawn_template", "");
        SpawnTemplate = templateName == null ? null : GameDataCatalogue.ItemSpawnTemplates.GetValueOrDefault(templateName);
        if (!node.HasField("chance")) Log.Error("No chance of rolling of spawn set: " + name);
        Chance = node.GetInt("chance", 0);
        if (!node.HasField("spawn_template_items_amount")) Log.Error("No spawn_template_items_amount in spawn set: " + name);
        SpawnTemplateItemsAmount = node.GetIntRange("spawn_template_items_amount", 1, 1);
    }

    public string Name { get; }

    public ItemSpawnTemplate? SpawnTemplate { get; }

    /// <summary>Percent.</summary>
    public int Chance { get; }

    public IntRange SpawnTemplateItemsAmount { get; }
}
