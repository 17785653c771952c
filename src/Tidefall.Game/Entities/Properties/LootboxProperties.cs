/*
 * Links an entity to its LootboxTemplate. The constructor reads the template id and looks it up in
 * the catalogue of GameContext.Current, so the loot-box templates must be loaded before such
 * entities are parsed. HasData is true only when a template is found.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.Loot;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Entities.Properties;

public sealed class LootboxProperties : DataPropertyBlock
{
    public const string Key = "lootbox_properties";

    public static DataBlockShape Shape { get; } = new(Key);

    private static readonly DataKey<string?> LootboxDataField = Shape.Text("lootbox_data", "");

    public LootboxProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        LootboxData = LootboxDataField.Read(Shape.BlockIn(properties));
        if (LootboxData != null && GameContext.Current.Catalogue.LootboxTemplates.TryGetValue(LootboxData, out var template))
        {
            Template = template;
            HasData = true;
        }
        else
        {
            Log.Error("NoLootTemplate found for ID " + LootboxData);
        }
    }

    /// <summary>The id of the loot-box template.</summary>
    public string? LootboxData { get; init; }

    /// <summary>
    /// Null after a failed lookup, though LootboxData still holds the id that was read.
    /// </summary>
    public LootboxTemplate? Template { get; init; }

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
