using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

public sealed class HealthProperties : DataPropertyBlock
{
    public const string Key = "health_properties";

    public HealthProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = properties.GetObject(Key);
        MaxHealthPoints = b.GetFloat("max_health_points", 0);
        InitHealthPoints = b.GetFloat("init_health_points", 0);
        HasData = true;
    }

    public float MaxHealthPoints { get; init; }

    public float InitHealthPoints { get; init; }

    public static bool IsPresentIn(JsonNode properties) => properties.HasField(Key);
}
