using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

public sealed class LifetimeProperties : DataPropertyBlock
{
    public const string Key = "lifetime_properties";

    public LifetimeProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = properties.GetObject(Key);
        LifetimeMinutes = b.GetFloat("lifetime_minutes", 0);
        HasData = true;
    }

    public float LifetimeMinutes { get; init; }

    public static bool IsPresentIn(JsonNode properties) => properties.HasField(Key);
}
