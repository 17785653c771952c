using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

public sealed class LifetimeProperties : DataPropertyBlock
{
    public const string Key = "lifetime_properties";

    public static DataBlockShape Shape { get; } = new(Key);

    private static readonly DataKey<float> LifetimeMinutesField = Shape.Number("lifetime_minutes", 0);

    public LifetimeProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = Shape.BlockIn(properties);
        LifetimeMinutes = LifetimeMinutesField.Read(b);
        HasData = true;
    }

    public float LifetimeMinutes { get; init; }

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
