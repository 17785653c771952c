using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items;

/// <summary>The explosive part, built on demand from an item's raw data.</summary>
public sealed class ExplosiveProperties
{
    public ExplosiveProperties(JsonNode rawData)
    {
        if (!rawData.HasField("explosive_properties")) return;
        var b = rawData.GetObject("explosive_properties");
        MaxRadius = b.GetFloat("max_radius", 0);
        MaxForce = b.GetFloat("max_force", 0);
        ExplosionSound = b.GetString("explosion_sound", "");
        IsPresent = true;
    }

    public float MaxRadius { get; init; }

    public float MaxForce { get; init; }

    public string? ExplosionSound { get; init; }

    public bool IsPresent { get; init; }
}
