/*
 * Exposes the single text template_name by handing Shape and its key to the base class, whose
 * Value the property returns.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.Properties;

public sealed class WorldItemProperties(JsonNode properties) : OneValueBlock<string?>(properties, Shape, TemplateNameField)
{
    public const string Key = "world_item_properties";

    public static DataBlockShape Shape { get; } = new(Key);

    /// <summary>
    /// The value is nullable, so readers of TemplateName must handle null.
    /// </summary>
    private static readonly DataKey<string?> TemplateNameField = Shape.Text("template_name");

    public string? TemplateName => Value;

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
