using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

public sealed class PetHouseProperties : DataPropertyBlock
{
    public const string Key = "pet_house_properties";

    public PetHouseProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = properties.GetObject(Key);
        PetTemplateName = b.GetString("pet_template_name", "");
        HasData = true;
    }

    public string? PetTemplateName { get; init; }

    public static bool IsPresentIn(JsonNode properties) => properties.HasField(Key);
}
