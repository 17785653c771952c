using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

public sealed class NpcProperties : DataPropertyBlock
{
    public const string Key = "npc_properties";

    public NpcProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = properties.GetObject(Key);
        TemplateName = b.GetString("template_name", "");
        HasData = true;
    }

    public string? TemplateName { get; init; }

    public static bool IsPresentIn(JsonNode properties) => properties.HasField(Key);
}
