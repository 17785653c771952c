/*
 * Reads the name of a pet template through OneValueBlock, without looking the template up.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.Properties;

public sealed class PetHouseProperties(JsonNode properties) : OneValueBlock<string?>(properties, Shape, TemplateNameField)
{
    public const string Key = "pet_house_properties";

    public static DataBlockShape Shape { get; } = new(Key);

    private static readonly DataKey<string?> TemplateNameField = Shape.Text("pet_template_name");

    /// <summary>
    /// Null when the block is absent, because Value then keeps its default.
    /// </summary>
    public string? PetTemplateName => Value;

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
