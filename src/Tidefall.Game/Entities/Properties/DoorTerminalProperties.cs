/*
 * Parses the optional list of note texts of a door terminal, leaving it null and HasData false
 * when the block is absent.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.Properties;

public sealed class DoorTerminalProperties : DataPropertyBlock
{
    public const string Key = "door_terminal_properties";

    /// <summary>
    /// Declared above NotesField because that key is made from it, and static initialisers run in
    /// textual order.
    /// </summary>
    public static DataBlockShape Shape { get; } = new(Key);

    private static readonly DataKey<List<string?>> NotesField =
        Shape.Declare("notes", DataKeyKind.List, false, static (n, k) => n.GetStringList(k));

    public DoorTerminalProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = Shape.BlockIn(properties);
        Notes = NotesField.Read(b);
        HasData = true;
    }

    public List<string?>? Notes { get; init; }

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
