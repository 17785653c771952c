using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.Properties;

/// <summary>The shape of the blocks whose one value names an object template (NPCs, world items, pet houses).</summary>
public abstract class TemplateNameBlock : DataPropertyBlock
{
    protected TemplateNameBlock(JsonNode properties, DataBlockShape shape, DataKey<string?> templateName)
    {
        if (!shape.IsPresentIn(properties)) return;
        TemplateName = templateName.Read(shape.BlockIn(properties));
        HasData = true;
    }

    public string? TemplateName { get; }
}
