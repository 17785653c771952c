using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

public sealed class TrashFactoryProperties : DataPropertyBlock
{
    public const string Key = "trash_factory_properties";

    public static DataBlockShape Shape { get; } = new(Key);

    private static readonly DataKey<float> GarbagePricePerUnitField = Shape.Number("garbage_price_per_unit", 0);

    public TrashFactoryProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = Shape.BlockIn(properties);
        GarbagePricePerUnit = GarbagePricePerUnitField.Read(b);
        HasData = true;
    }

    public float GarbagePricePerUnit { get; init; }

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
