using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Vehicles;

/// <summary>One vehicle of a new game, from the start configuration's "vehicles"."spawn_data": what, where, and its tag.</summary>
public sealed class VehicleSpawnEntry
{
    /// <summary>Each entry of the "spawn_data" table.</summary>
    public static DataBlockShape Shape { get; } = new("spawn_data");

    private static readonly DataKey<string?> TemplateField = Shape.Text("template", "");

    private static readonly DataKey<string?> InitDataField = Shape.Text("default_init_data", "");

    private static readonly DataKey<string?> SceneNameField = Shape.Text("scene_name", "");

    private static readonly DataKey<Vector3> PositionField = Shape.Declare("position", DataKeyKind.Vector, false, static (n, k) => n.GetVector3(k));

    private VehicleSpawnEntry(string tag, VehicleTemplate template, VehicleInitData? initData, string sceneName, Vector3 position)
    {
        Tag = tag;
        Template = template;
        InitData = initData;
        SceneName = sceneName;
        Position = position;
    }

    public string Tag { get; }

    public VehicleTemplate Template { get; }

    public VehicleInitData? InitData { get; }

    public string SceneName { get; }

    public Vector3 Position { get; }

    /// <summary>
    /// The entry of a "spawn_data" member; an unknown template or init data is a <see cref="KeyNotFoundException"/>
    /// naming it, for the caller to log and skip.
    /// </summary>
    public static VehicleSpawnEntry FromJson(string tag, JsonNode node)
    {
        var templateName = TemplateField.Read(node) ?? "";
        if (!GameContext.Current.Catalogue.VehicleTemplates.TryGetValue(templateName, out var template))
            throw new KeyNotFoundException($"no vehicle template \"{templateName}\"");
        var initName = InitDataField.Read(node) ?? "";
        VehicleInitData? initData = null;
        if (initName.Length > 0 && !GameContext.Current.Catalogue.VehicleInitData.TryGetValue(initName, out initData))
            throw new KeyNotFoundException($"no vehicle init data \"{initName}\"");
        return new VehicleSpawnEntry(tag, template, initData, SceneNameField.Read(node) ?? "", PositionField.Read(node));
    }
}
