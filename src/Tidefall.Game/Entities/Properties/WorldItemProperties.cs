using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

public sealed class WorldItemProperties : DataPropertyBlock
{
    public const string Key = "world_item_properties";

    public WorldItemProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = properties.GetObject(Key);
        TemplateName = b.GetString("template_name", "");
        HasData = true;
    }

    public string? TemplateName { get; init; }

    public static bool IsPresentIn(JsonNode properties) => properties.HasField(Key);
}
