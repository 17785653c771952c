using Tidefall.Game.Core.Json;
using Tidefall.Host;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Core.Ui;

/// <summary>The colour schemes of "GameColorSchemes.json"; views look colours up by name in the current scheme.</summary>
public static class UiColorSchemeRegistry
{
    public const string DefaultScheme = "default";

    static UiColorSchemeRegistry() => StaticReset.Register(() =>
    {
        Schemes.Clear();
        Current = null;
    });

    public static UiColorScheme? Current { get; private set; }

    public static Dictionary<string, UiColorScheme> Schemes { get; } = new(StringComparer.Ordinal);

    /// <summary>Builds every scheme of "color_schemes" (required) and selects "default".</summary>
    public static void Load(JsonNode root)
    {
        var schemes = JsonRequired.Field(root, "color_schemes");
        Schemes.Clear();
        foreach (var (name, node) in schemes.ToObjectDictionary()) Schemes[name] = new UiColorScheme(name, node);
        Select(DefaultScheme);
    }

    /// <summary>Makes the named scheme current, else "default"; with neither the current scheme stays.</summary>
    public static void Select(string name)
    {
        if (Schemes.TryGetValue(name, out var scheme) || Schemes.TryGetValue(DefaultScheme, out scheme)) Current = scheme;
    }

    public static UiColorScheme? GetCurrent() => Current;

    /// <summary>The colour of that name in the current scheme; a missing one logs and gives white.</summary>
    public static Color GetColor(string name)
    {
        if (Current != null && Current.Colors.TryGetValue(name, out var color)) return color;
        Log.Error($"Color {name} not found in {Current?.Name} scheme");
        return Color.White;
    }
}
