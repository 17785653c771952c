/*
 * Reads a named paint's color directly from the top level of its entry.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Items.Records;

public sealed class PaintData(string name, JsonNode entry)
{
    public string Name { get; set; } = name;

    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    /// <summary>
    /// Needs Shape above it, since static initializers run in textual order.
    /// </summary>
    private static readonly DataKey<Color> PaintColorField = Shape.Declare("paint_color", DataKeyKind.Vector, false, static (n, k) => n.GetColor(k));

    public Color PaintColor { get; set; } = PaintColorField.Read(entry);
}
