using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Core.Settings;

/// <summary>The player's settings record, stored in the preference "SavedGameSettings".</summary>
public sealed class GameSettingsData
{
    public const string DefaultLanguage = "English";
    public const string LocalAnalyticsKey = "LocalAnalytics";

    /// <summary>Builds the record; the "graphics_settings" object must be present and not null.</summary>
    public GameSettingsData(JsonNode node, string? language)
    {
        ControlSensitivity = node.GetFloat("control_sensitivity", 0.5f);
        MuteMusic = node.GetBool("mute_music", false);
        MuteSounds = node.GetBool("mute_sounds", false);
        DisableVibrate = node.GetBool("disable_vibrate", false);
        AutoAimMode = node.GetBool("auto_aim_mode", false);
        SplitSlotsOnDrag = node.GetBool("split_slots_on_drag", false);
        LocalAnalytics = node.GetBool(LocalAnalyticsKey, true);
        Graphics = new GraphicsSettingsData(JsonRequired.Object(node, "graphics_settings"));
        CurrentLanguage = string.IsNullOrEmpty(language) ? node.GetString("CurrentLanguage", DefaultLanguage) ?? DefaultLanguage : language;
    }

    /// <summary>Multiplies the frame time in the camera's look smoothing; not stored.</summary>
    public float LookSmoothingRate { get; set; } = 25;

    public float ControlSensitivity { get; set; }

    public bool MuteMusic { get; set; }

    public bool MuteSounds { get; set; }

    public bool DisableVibrate { get; set; }

    public bool AutoAimMode { get; set; }

    public bool SplitSlotsOnDrag { get; set; }

    /// <summary>Whether analytics events go to the local event log of the data directory.</summary>
    public bool LocalAnalytics { get; set; }

    public GraphicsSettingsData Graphics { get; set; }

    public string CurrentLanguage { get; set; }

    public JsonNode ToJson()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField("control_sensitivity", ControlSensitivity);
        node.AddField("graphics_settings", Graphics.ToJson());
        node.AddField("CurrentLanguage", CurrentLanguage);
        node.AddField("mute_music", MuteMusic);
        node.AddField("mute_sounds", MuteSounds);
        node.AddField("disable_vibrate", DisableVibrate);
        node.AddField("auto_aim_mode", AutoAimMode);
        node.AddField("split_slots_on_drag", SplitSlotsOnDrag);
        node.AddField(LocalAnalyticsKey, LocalAnalytics);
        return node;
    }
}
