using Tidefall.Game.Core.Json;
using Tidefall.Host;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Core.Ui;

/// <summary>The colour schemes of "GameColorSchemes.json"; views look colours up by name in the current scheme.</summary>
public static class UiColorSchemeRegistry
{
    public const string DefaultScheme = "default";

    /// <summary>The current game's selected scheme; none before the schemes are loaded.</summary>
    public static UiColorScheme? Current => State.Current;

    public static Dictionary<string, UiColorScheme> Schemes => State.Schemes;

    private static SchemeState State => Engine.Current.State<SchemeState>();

    /// <summary>Builds every scheme of "color_schemes" (required) and selects "default".</summary>
    public static void Load(JsonNode root)
    {
        var schemes = JsonRequired.Field(root, "color_schemes");
        var loaded = State.Schemes;
        loaded.Clear();
        foreach (var (name, node) in schemes.ToObjectDictionary()) loaded[name] = new UiColorScheme(name, node);
        Select(DefaultScheme);
    }

    /// <summary>Makes the named scheme current, else "default"; with neither the current scheme stays.</summary>
    public static void Select(string name)
    {
        var state = State;
        if (state.Schemes.TryGetValue(name, out var scheme) || state.Schemes.TryGetValue(DefaultScheme, out scheme)) state.Current = scheme;
    }

    public static UiColorScheme? GetCurrent() => Current;

    /// <summary>The colour of that name in the current scheme; a missing one logs and gives white.</summary>
    public static Color GetColor(string name)
    {
        var current = Current;
        if (current != null && current.Colors.TryGetValue(name, out var color)) return color;
        Log.Error($"Color {name} not found in {current?.Name} scheme");
        return Color.White;
    }

    private sealed class SchemeState
    {
        public Dictionary<string, UiColorScheme> Schemes { get; } = new(StringComparer.Ordinal);

        public UiColorScheme? Current { get; set; }
    }
}
