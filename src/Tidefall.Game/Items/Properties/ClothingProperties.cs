using Tidefall.Game.Core.Json;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Items;

/// <summary>How a piece of clothing looks and where it is worn; the block must be present and not null.</summary>
public sealed record ClothingProperties : ItemBaseProperty
{
    public ClothingProperties(JsonNode node)
    {
        if (!node.HasValue("clothing_properties")) return;
        var b = node.GetObject("clothing_properties");
        ViewType = b.GetString("view_type", "");
        if (b.HasValue("color")) Color = b.GetHtmlColor("color");
        WearPointName = b.GetString("wear_point", "");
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
