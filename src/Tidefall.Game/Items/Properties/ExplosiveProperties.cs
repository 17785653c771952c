/*
 * Reads blast radius, force and sound name from an item's explosive block. The constructor takes
 * the whole raw item node, finds the block itself and sets IsPresent after the reads.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items.Properties;

/// <summary>The explosive part, built on demand from an item's raw data.</summary>
public sealed class ExplosiveProperties
{
    public static DataBlockShape Shape { get; } = new("explosive_properties");

    private static readonly DataKey<float> MaxRadiusField = Shape.Number("max_radius", 0);

    private static readonly DataKey<float> MaxForceField = Shape.Number("max_force", 0);

    private static readonly DataKey<string?> ExplosionSoundField = Shape.Text("explosion_sound", "");

    public ExplosiveProperties(JsonNode rawData)
    {
        // Without the block both numbers stay 0 and ExplosionSound stays null, so callers should
        // check IsPresent first.
        if (!Shape.IsPresentIn(rawData)) return;
        var b = Shape.BlockIn(rawData);
        MaxRadius = MaxRadiusField.Read(b);
        MaxForce = MaxForceField.Read(b);
        ExplosionSound = ExplosionSoundField.Read(b);
        IsPresent = true;
    }

    public float MaxRadius { get; init; }

    public float MaxForce { get; init; }

    public string? ExplosionSound { get; init; }

    public bool IsPresent { get; init; }
}
