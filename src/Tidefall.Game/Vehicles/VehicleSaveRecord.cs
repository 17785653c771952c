/*
 * Maps one vehicle of the world to and from JSON through a single static Shape that pairs each
 * field name with a getter and a setter. The reading constructor and ToJson share it, so a field
 * added there is both written and read. The template is stored only by name and looked up in the
 * current game's catalogue, which must therefore be filled before records are read.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Vehicles;

/// <summary>The saved state of one vehicle of the world: model, spawn tag, scene, pose and, once spawned, its entity.</summary>
public sealed class VehicleSaveRecord : ISaveRecord
{
    public const string DefaultTemplateName = "pickup";
    public const string BoughtByPlayerTag = "bought_by_player";

    /// <summary>
    /// These names are the save format, so renaming one cuts the code off from values already saved
    /// under it. A null Template is written as "pickup", so such a record reads back with the
    /// pickup template and not with null.
    /// </summary>
    private static readonly SaveRecordShape<VehicleSaveRecord> Shape = new SaveRecordShape<VehicleSaveRecord>()
        .Text("VehicleTemplateName", static r => r.Template?.TemplateName ?? DefaultTemplateName, static (r, v) => r.Template = TemplateNamed(v),
            fallback: DefaultTemplateName)
        .Text("SpawnTag", static r => r.SpawnTag, static (r, v) => r.SpawnTag = v)
        .Text("CurrentScene", static r => r.CurrentScene, static (r, v) => r.CurrentScene = v)
        .Vector("position", static r => r.Position, static (r, v) => r.Position = v)
        .Vector("rotation", static r => r.Rotation, static (r, v) => r.Rotation = v)
        .OptionalRecord("entity_save_model", static r => r.EntitySaveModel, static (r, v) => r.EntitySaveModel = v);

    public VehicleSaveRecord()
    {
    }

    /// <summary>Reads a record; a template name the catalogue lacks is a <see cref="KeyNotFoundException"/> naming it.</summary>
    public VehicleSaveRecord(JsonNode node, SaveReading? at = null) => Shape.Read(this, node, at);

    /// <summary>
    /// Null after the parameterless constructor until a caller sets it.
    /// </summary>
    public VehicleTemplate? Template { get; set; }

    public string SpawnTag { get; set; } = "";

    public string CurrentScene { get; set; } = "";

    public Vector3 Position { get; set; }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Rotation { get; set; }

    public EntitySaveModel? EntitySaveModel { get; set; }

    public JsonNode ToJson() => Shape.Write(this);

    private static VehicleTemplate TemplateNamed(string name) =>
        GameContext.Current.Catalogue.VehicleTemplates.TryGetValue(name, out var template) ? template : throw new KeyNotFoundException($"no vehicle template \"{name}\"");
}
