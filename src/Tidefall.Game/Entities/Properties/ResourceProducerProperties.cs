/*
 * Reads a producer template's key and resolves it during construction against the current
 * GameContext's catalogue, so that catalogue must be filled before this block is built. A key that
 * doesn't resolve is logged rather than thrown.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.World;
using Tidefall.Game.World.Resources;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Entities.Properties;

public sealed class ResourceProducerProperties : DataPropertyBlock
{
    public const string Key = "resource_producer_properties";

    public static DataBlockShape Shape { get; } = new(Key);

    private static readonly DataKey<string?> ProducerTemplateField = Shape.Text("producer_template", "");

    public ResourceProducerProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        ProducerTemplateKey = ProducerTemplateField.Read(Shape.BlockIn(properties));
        // The null test guards the lookup; a null key goes to the error branch like an unknown
        // one.
        if (ProducerTemplateKey != null && GameContext.Current.Catalogue.ResourceProducerTemplates.TryGetValue(ProducerTemplateKey, out var template))
            ProducerTemplate = template;
        else
            Log.Error($"{Key}: producer_template: no producer template '{ProducerTemplateKey}'");
        // Set even after a failed lookup, so callers must also test ProducerTemplate for null.
        HasData = true;
    }

    public string? ProducerTemplateKey { get; init; }

    public ResourceProducerTemplate? ProducerTemplate { get; init; }

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
