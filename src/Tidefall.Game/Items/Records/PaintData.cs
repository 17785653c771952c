using Tidefall.Game.Core.Json;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Items.Records;

public sealed class PaintData(string name, JsonNode entry)
{
    public string Name { get; set; } = name;

    public Color PaintColor { get; set; } = entry.GetColor("paint_color");
}
