using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

/// <summary>The shape of the blocks whose one value names an object template (NPCs, world items, pet houses).</summary>
public abstract class TemplateNameBlock : DataPropertyBlock
{
    protected TemplateNameBlock(JsonNode properties, string key, string field)
    {
        if (!properties.HasField(key)) return;
        TemplateName = properties.GetObject(key).GetString(field, "");
        HasData = true;
    }

    public string? TemplateName { get; }
}
