using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Items.Properties;

/// <summary>How a piece of clothing looks and where it is worn; the block must be present and not null.</summary>
public sealed record ClothingProperties : ItemBaseProperty
{
    public static DataBlockShape Shape { get; } = new("clothing_properties");

    private static readonly DataKey<string?> ViewTypeField = Shape.Text("view_type", "");

    // Only read when the block gives a "color".
    private static readonly DataKey<Color?> ColorField =
        Shape.Declare<Color?>("color", DataKeyKind.Text, false, static (n, k) => n.HasValue(k) ? n.GetHtmlColor(k) : null);

    private static readonly DataKey<string?> WearPointField = Shape.Text("wear_point", "");

    public ClothingProperties(JsonNode node)
    {
        if (!node.HasValue(Shape.Key)) return;
        var b = Shape.BlockIn(node);
        ViewType = ViewTypeField.Read(b);
        Color = ColorField.Read(b);
        WearPointName = WearPointField.Read(b);
        WearPoint = ParseWearPoint(WearPointName);
        IsPresent = true;
    }

    public string? ViewType { get; init; }

    /// <summary>Only set when the block gives a "color".</summary>
    public Color? Color { get; init; }

    public string? WearPointName { get; init; }

    public WearPoint WearPoint { get; init; }

    public static WearPoint ParseWearPoint(string? text) => text switch
    {
        "head" => WearPoint.Head,
        "body" => WearPoint.Body,
        "legs" => WearPoint.Legs,
        "feet" => WearPoint.Feet,
        _ => WearPoint.None,
    };
}
