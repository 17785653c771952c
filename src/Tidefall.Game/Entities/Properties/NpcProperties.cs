/*
 * Passes its block key and the "template_name" field name to TemplateNameBlock, which takes the
 * node.
 */
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

public sealed class NpcProperties(JsonNode properties) : TemplateNameBlock(properties, Key, "template_name")
{
    public const string Key = "npc_properties";

    public static bool IsPresentIn(JsonNode properties) => properties.HasField(Key);
}
