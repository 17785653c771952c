using Tidefall.Game.Core.Json;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Core.Ui;

/// <summary>A named set of named UI colours.</summary>
public sealed class UiColorScheme
{
    public UiColorScheme(string name, JsonNode node)
    {
        Name = name;
        // Looked up by name, so a colour named twice keeps its first value.
        foreach (var key in node.Keys) Colors[key] = node.GetHtmlColor(key);
    }

    public string Name { get; }

    public Dictionary<string, Color> Colors { get; } = new(StringComparer.Ordinal);
}
