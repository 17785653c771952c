using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

public sealed class TrashFactoryProperties : DataPropertyBlock
{
    public const string Key = "trash_factory_properties";

    public TrashFactoryProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = properties.GetObject(Key);
        GarbagePricePerUnit = b.GetFloat("garbage_price_per_unit", 0);
        HasData = true;
    }

    public float GarbagePricePerUnit { get; init; }

    public static bool IsPresentIn(JsonNode properties) => properties.HasField(Key);
}
