/*
 * Turns a colour text into a Color. TryParse picks the route by the first character, hex digits
 * after '#' and the name table otherwise, and reports failure by its result; Parse wraps it for
 * callers that need some colour, logging the failure and going on with white.
 */
using System.Collections.Frozen;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Core.Json;

/// <summary>Parses colour texts of the configuration: "#RGB", "#RRGGBB", "#RRGGBBAA" and the common colour names.</summary>
public static class HtmlColor
{
    /// <summary>
    /// Lookup ignores case; the frozen copy gets the comparer again because it does not inherit the
    /// source dictionary's. Note that "green" is the darker 128/255 one, while "lime" gives
    /// Color.Green.
    /// </summary>
    private static readonly FrozenDictionary<string, Color> Names = new Dictionary<string, Color>(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Color.Red,
        ["cyan"] = new(0, 1, 1),
        ["blue"] = Color.Blue,
        ["darkblue"] = new(0, 0, 160 / 255f),
        ["lightblue"] = new(173 / 255f, 216 / 255f, 230 / 255f),
        ["purple"] = new(128 / 255f, 0, 128 / 255f),
        ["yellow"] = new(1, 1, 0),
        ["lime"] = Color.Green,
        ["fuchsia"] = new(1, 0, 1),
        ["magenta"] = new(1, 0, 1),
        ["white"] = Color.White,
        ["silver"] = new(192 / 255f, 192 / 255f, 192 / 255f),
        ["grey"] = new(128 / 255f, 128 / 255f, 128 / 255f),
        ["gray"] = new(128 / 255f, 128 / 255f, 128 / 255f),
        ["black"] = Color.Black,
        ["orange"] = new(1, 165 / 255f, 0),
        ["brown"] = new(165 / 255f, 42 / 255f, 42 / 255f),
        ["maroon"] = new(128 / 255f, 0, 0),
        ["green"] = new(0, 128 / 255f, 0),
        ["olive"] = new(128 / 255f, 128 / 255f, 0),
        ["navy"] = new(0, 0, 128 / 255f),
        ["teal"] = new(0, 128 / 255f, 128 / 255f),
        ["aqua"] = new(0, 1, 1),
        ["clear"] = Color.Clear,
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Use the colour only when this returns true: an unknown name leaves default(Color) there, not
    /// white. Text is not trimmed, so " red" fails.
    /// </summary>
    public static bool TryParse(string? text, out Color color)
    {
        color = Color.White;
        if (string.IsNullOrEmpty(text)) return false;
        // The lengths count the '#': "#F80" is 4, "#FF8800" is 7; "#F808", at 5, is refused before
        // the hex parser runs.
        if (text[0] == '#') return text.Length is 4 or 7 or 9 && Color.TryParseHex(text, out color);
        return Names.TryGetValue(text, out color);
    }

    /// <summary>The colour of <paramref name="text"/>; anything else logs an error naming <paramref name="context"/> and gives white.</summary>
    public static Color Parse(string? text, string context)
    {
        if (TryParse(text, out var color)) return color;
        Log.Error($"{context}: '{JsonExcerpt.Of(text)}' is not a colour (use #RGB, #RRGGBB, #RRGGBBAA or a colour name); white is used");
        return Color.White;
    }
}
