using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Player;

/// <summary>The player's start-up configuration, read from "PlayerInitialData.json".</summary>
public sealed class PlayerInitialDataConfig
{
    public PlayerInitialDataConfig(DataReferencesLoader registry)
    {
        var root = JsonNode.Parse(registry.GetFileText(ReferencesNames.PlayerInitialData));
        DefaultLearnedBlueprints = root.GetStringList("default_learned_blueprints");
        var common = JsonRequired.Object(root, "common_parameters");
        EnergyRecoverySpeed = JsonRequired.Float(common, "energy_recovery_speed");
        EnergyRecoverySpeedOnBed = JsonRequired.Float(common, "energy_recovery_speed_on_bed");
    }

    public List<string?> DefaultLearnedBlueprints { get; }

    /// <summary>Energy regained per offline second.</summary>
    public float EnergyRecoverySpeed { get; }

    public float EnergyRecoverySpeedOnBed { get; }
}
