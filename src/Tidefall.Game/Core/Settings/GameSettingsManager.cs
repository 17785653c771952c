using System.Collections.Frozen;
using System.Text.Json;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Host;
using Tidefall.Host.Logging;
using Tidefall.Host.Storage;

using HostLocalization = Tidefall.Host.Localization.Localization;

namespace Tidefall.Game.Core.Settings;

/// <summary>
/// Keeps the player's settings in the preference "SavedGameSettings"; on first start they come from the preset
/// "android_default" with the device's language. Applies them whenever a location has loaded.
/// </summary>
public sealed class GameSettingsManager : IEventBusListener
{
    public const string PreferenceKey = "SavedGameSettings";
    public const string DefaultPreset = "android_default";
    public const string SettingsChangedMessage = "SettingsChanged";
    public const string LocationLoadedMessage = "LocationLoaded";

    private static readonly string[] Languages =
        ["English", "Russian", "Italian", "German", "French", "Spanish", "Portuguese", "Turkish", "Polish", "Indonesian", "Thai", "Korean", "Japanese"];

    private static readonly FrozenDictionary<string, string> SystemLanguages = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
    {
        ["fr"] = "French", ["de"] = "German", ["id"] = "Indonesian", ["it"] = "Italian", ["ja"] = "Japanese", ["ko"] = "Korean",
        ["pl"] = "Polish", ["pt"] = "Portuguese", ["ru"] = "Russian", ["es"] = "Spanish", ["th"] = "Thai", ["tr"] = "Turkish",
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    private readonly Preferences _preferences;
    private readonly string? _systemLocale;
    private readonly List<IGameSettingsTarget> _targets = [];

    /// <summary>Reads the settings into the current game and becomes its settings manager.</summary>
    /// <param name="systemLocale">The device locale ("sv_SE.UTF-8"); null reads it from the environment.</param>
    public GameSettingsManager(DataReferencesLoader registry, Preferences preferences, string? systemLocale = null)
    {
        _preferences = preferences;
        _systemLocale = systemLocale ?? SystemLocale();
        var context = GameContext.Current;
        context.Events.Subscribe(Topic.LocationLoading, this);
        var stored = _preferences.HasKey(PreferenceKey);
        context.GameSettings = (stored ? ReadStored(_preferences.GetString(PreferenceKey)) : null) ?? FromPreset(registry);
        context.Attach(this);
        HostLocalization.Language = Settings.CurrentLanguage;
        ApplyFrameCap();
        if (!stored) SaveSettings();
    }

    /// <summary>The current game's settings; null until a settings manager has read them.</summary>
    public static GameSettingsData Settings => GameContext.Current.GameSettingsIfAny!;

    public static IReadOnlyList<string> LanguageList => Languages;

    public void AddTarget(IGameSettingsTarget target) => _targets.Add(target);

    public void RemoveTarget(IGameSettingsTarget target) => _targets.Remove(target);

    public void SaveSettings()
    {
        var text = Settings.ToJson().Print();
        var previous = _preferences.HasKey(PreferenceKey) ? _preferences.GetString(PreferenceKey) : null;
        Log.Info(DescribeChanges(previous, text));
        _preferences.SetString(PreferenceKey, text);
        _preferences.Save();
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.SettingsEvents, SettingsChangedMessage, null));
    }

    public string GetCurrentLanguage() => Settings.CurrentLanguage;

    /// <summary>The log line of a save: only the keys whose values differ from the stored record.</summary>
    internal static string DescribeChanges(string? previous, string current)
    {
        var now = Flatten(JsonNode.Parse(current));
        Dictionary<string, string>? before = null;
        try
        {
            if (previous != null) before = Flatten(JsonNode.Parse(previous));
        }
        catch (Exception ex) when (ex is JsonException or FormatException)
        {
            // An unreadable stored record is reported where it is read; here every key counts as new.
        }
        if (before == null) return $"Settings saved: {now.Count} keys, first save.";
        var changed = now.Where(p => !before.TryGetValue(p.Key, out var old) || old != p.Value).Select(p => $"{p.Key}={p.Value}").ToList();
        return changed.Count == 0 ? "Settings saved: unchanged." : $"Settings saved: {string.Join(", ", changed)}.";
    }

    private static Dictionary<string, string> Flatten(JsonNode node)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        void Walk(JsonNode n, string path)
        {
            if (n.Kind != JsonNodeKind.Object)
            {
                values[path] = n.Print();
                return;
            }
            for (var i = 0; i < n.Count; i++) Walk(n[i], path.Length == 0 ? n.Keys[i] : $"{path}.{n.Keys[i]}");
        }
        Walk(node, "");
        return values;
    }

    public string NextLanguage()
    {
        var i = Array.IndexOf(Languages, Settings.CurrentLanguage);
        return SetLanguage(Languages[i < 0 ? 0 : (i + 1) % Languages.Length]);
    }

    public string PreviousLanguage()
    {
        var i = Array.IndexOf(Languages, Settings.CurrentLanguage);
        return SetLanguage(Languages[i <= 0 ? Languages.Length - 1 : i - 1]);
    }

    public void ApplySettings()
    {
        ApplyQualitySettings();
        var sound = Settings.MuteSounds ? 0f : 1f;
        var music = Settings.MuteMusic ? 0f : 1f;
        foreach (var t in _targets.ToArray()) t.ApplyVolumes(sound, music);
    }

    /// <summary>Only draw distance has a desktop meaning among the graphics values; the targets take what they use.</summary>
    public void ApplyQualitySettings()
    {
        ApplyFrameCap();
        var viewDistance = GetViewDistance(Settings.Graphics);
        foreach (var t in _targets.ToArray()) t.ApplyQuality(Settings.Graphics, viewDistance);
    }

    // The cap is the host's, applied at once so the menu keeps it before any location has loaded.
    private static void ApplyFrameCap()
    {
        if (Engine.HasCurrent) Engine.Current.FrameCap = Settings.Graphics.FrameCap;
    }

    /// <summary>The player cameras' far distance: 100 + draw distance x 500.</summary>
    public static float GetViewDistance(GraphicsSettingsData graphics) => 100 + graphics.DrawDistance * 500;

    public string GetSystemLanguageName() => GetSystemLanguageName(_systemLocale);

    /// <summary>The game language of a locale name such as "de_DE.UTF-8"; unlisted languages give "English".</summary>
    public static string GetSystemLanguageName(string? locale)
    {
        if (string.IsNullOrEmpty(locale) || locale.Length < 2) return GameSettingsData.DefaultLanguage;
        return SystemLanguages.GetValueOrDefault(locale[..2], GameSettingsData.DefaultLanguage);
    }

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message.Topic == Topic.LocationLoading && message.Name == LocationLoadedMessage) ApplySettings();
    }

    private string SetLanguage(string language)
    {
        Settings.CurrentLanguage = language;
        // The localization only reloads its texts when the language really changes.
        HostLocalization.Language = language;
        SaveSettings();
        return language;
    }

    // A stored record without a graphics part is discarded; so is text that does not parse or holds a value no
    // setting can take, which a hand-edited preference file could hold. Neither is written back until the next save.
    private static GameSettingsData? ReadStored(string text)
    {
        try
        {
            var node = JsonNode.Parse(text);
            return node.HasValue("graphics_settings") ? Checked(new GameSettingsData(node, "")) : null;
        }
        catch (Exception ex) when (ex is JsonException or FormatException)
        {
            Log.Error($"{PreferenceKey}: stored settings unreadable, using '{DefaultPreset}' ({ex.Message})");
            return null;
        }
    }

    private static GameSettingsData Checked(GameSettingsData settings)
    {
        if (!float.IsFinite(settings.ControlSensitivity)) throw new FormatException("control_sensitivity: not a finite number");
        if (settings.Graphics.DrawDistance is not (>= 0 and <= 1)) throw new FormatException("draw_distance: outside 0 to 1");
        if (settings.Graphics.GrassAmount is not (>= 0 and <= 1)) throw new FormatException("grass_amount: outside 0 to 1");
        return settings;
    }

    private GameSettingsData FromPreset(DataReferencesLoader registry)
    {
        var file = DataReferencesLoader.FileNameOf(ReferencesNames.GameSettingsPresets)!;
        try
        {
            var preset = JsonRequired.Object(JsonNode.Parse(registry.GetFileText(ReferencesNames.GameSettingsPresets)), DefaultPreset);
            return new GameSettingsData(preset, GetSystemLanguageName());
        }
        catch (Exception ex) when (ex is JsonException or FormatException)
        {
            throw new ConfigurationException(file, DefaultPreset, ex.Message, ex);
        }
    }

    private static string? SystemLocale()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(name);
            if (!string.IsNullOrEmpty(value)) return value;
        }
        return null;
    }
}
