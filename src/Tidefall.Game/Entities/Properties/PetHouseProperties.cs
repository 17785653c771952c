using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

public sealed class PetHouseProperties(JsonNode properties) : TemplateNameBlock(properties, Key, "pet_template_name")
{
    public const string Key = "pet_house_properties";

    public string? PetTemplateName => TemplateName;

    public static bool IsPresentIn(JsonNode properties) => properties.HasField(Key);
}
