/*
 * Declares the layout of the player's start-up record and reads a parsed JSON root into typed
 * values. PlayerRegistration hands Shape to the catalogue together with a factory that calls the
 * constructor.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Player;

/// <summary>The player's start-up configuration, read from "PlayerInitialData.json".</summary>
public sealed class PlayerInitialDataConfig
{
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    private static readonly DataKey<List<string?>> BlueprintsField =
        Shape.Declare("default_learned_blueprints", DataKeyKind.List, false, static (n, k) => n.GetStringList(k));

    private static readonly DataBlockShape CommonShape = new("common_parameters");

    private static readonly DataKey<float> EnergyRecoverySpeedField = CommonShape.Number("energy_recovery_speed", required: true);

    private static readonly DataKey<float> EnergyRecoverySpeedOnBedField = CommonShape.Number("energy_recovery_speed_on_bed", required: true);

    /// <summary>
    /// Static initializers run in textual order, so this has to stay below Shape and CommonShape;
    /// above them it would use a null shape.
    /// </summary>
    private static readonly DataKey<JsonNode> CommonField = Shape.Block(CommonShape, required: true);

    // The required keys are read through the checks that name a missing one.
    public PlayerInitialDataConfig(JsonNode root)
    {
        DefaultLearnedBlueprints = BlueprintsField.Read(root);
        // Both speeds sit inside this nested object, not at the root. Taking the names from the
        // declared keys keeps the reader and the shape in step when a key is renamed.
        var common = JsonRequired.Object(root, CommonField.Name);
        EnergyRecoverySpeed = JsonRequired.Float(common, EnergyRecoverySpeedField.Name);
        EnergyRecoverySpeedOnBed = JsonRequired.Float(common, EnergyRecoverySpeedOnBedField.Name);
    }

    public List<string?> DefaultLearnedBlueprints { get; }

    /// <summary>Energy regained per offline second.</summary>
    public float EnergyRecoverySpeed { get; }

    public float EnergyRecoverySpeedOnBed { get; }
}
