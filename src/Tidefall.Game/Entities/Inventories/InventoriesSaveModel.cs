using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Items.Inventories;

namespace Tidefall.Game.Entities.Inventories;

/// <summary>An entity's inventories by name: {"inventory_save_models": {name: inventory record, ...}}.</summary>
public sealed class InventoriesSaveModel : SaveModelComponent
{
    public const string Type = "InventoriesComponentSaveModel";
    public const string InventoriesKey = "inventory_save_models";

    public OrderedDictionary<string, InventorySaveModel> Inventories { get; } = new(StringComparer.Ordinal);

    public override string TypeName() => Type;

    protected override void ReadBody(JsonNode body)
    {
        Inventories.Clear();
        foreach (var (name, record) in body.GetObjectDictionary(InventoriesKey)) Inventories[name] = InventorySaveModel.FromJson(record);
    }

    protected override JsonNode WriteBody()
    {
        var inventories = new JsonNode(JsonNodeKind.Object);
        foreach (var (name, record) in Inventories) inventories.AddField(name, record.ToJson());
        var body = new JsonNode(JsonNodeKind.Object);
        body.AddField(InventoriesKey, inventories);
        return body;
    }
}
