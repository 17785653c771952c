using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.SaveModels;

namespace Tidefall.Game.Vehicles;

/// <summary>The saved state of one vehicle of the world: model, spawn tag, scene, pose and, once spawned, its entity.</summary>
public sealed class VehicleSaveRecord
{
    public const string DefaultTemplateName = "pickup";
    public const string BoughtByPlayerTag = "bought_by_player";

    public VehicleSaveRecord()
    {
    }

    /// <summary>Reads a record; a template name the catalogue lacks is a <see cref="KeyNotFoundException"/> naming it.</summary>
    public VehicleSaveRecord(JsonNode node)
    {
        var templateName = node.GetString("VehicleTemplateName", DefaultTemplateName) ?? DefaultTemplateName;
        Template = GameContext.Current.Catalogue.VehicleTemplates.TryGetValue(templateName, out var template)
            ? template
            : throw new KeyNotFoundException($"no vehicle template \"{templateName}\"");
        SpawnTag = node.GetString("SpawnTag", "") ?? "";
        CurrentScene = node.GetString("CurrentScene", "") ?? "";
        Position = node.GetVector3("position");
        Rotation = node.GetVector3("rotation");
        if (node.HasValue("entity_save_model")) EntitySaveModel = new EntitySaveModel(node.GetObject("entity_save_model"));
    }

    public VehicleTemplate? Template { get; set; }

    public string SpawnTag { get; set; } = "";

    public string CurrentScene { get; set; } = "";

    public Vector3 Position { get; set; }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Rotation { get; set; }

    public EntitySaveModel? EntitySaveModel { get; set; }

    public JsonNode ToJson()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField("VehicleTemplateName", Template?.TemplateName ?? DefaultTemplateName);
        node.AddField("SpawnTag", SpawnTag);
        node.AddField("CurrentScene", CurrentScene);
        node.SetVector3(Position, "position");
        node.SetVector3(Rotation, "rotation");
        if (EntitySaveModel != null) node.AddField("entity_save_model", EntitySaveModel.ToJson());
        return node;
    }
}
