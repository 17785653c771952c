using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

public sealed class DoorTerminalProperties : DataPropertyBlock
{
    public const string Key = "door_terminal_properties";

    public DoorTerminalProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = properties.GetObject(Key);
        Notes = b.GetStringList("notes");
        HasData = true;
    }

    public List<string?>? Notes { get; init; }

    public static bool IsPresentIn(JsonNode properties) => properties.HasField(Key);
}
