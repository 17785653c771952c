/*
 * Tests GameSettingsManager from first start to saving, together with the settings records it
 * reads and writes. Building a manager loads the stored record or falls back to a preset, and the
 * result is then read through the static Settings property. The tests share one Preferences object
 * between managers, so a second Start acts like a restart of the game. The fixture itself listens
 * on the event bus and counts the change messages, which shows when a save took place.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Settings;
using Tidefall.Host.Localization;
using Tidefall.Host.Storage;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Core.Settings;

public sealed class GameSettingsManagerTests : IDisposable, IEventBusListener
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly DataFixture _data = new();
    private readonly Preferences _preferences = new();
    private int _changed;

    /// <summary>
    /// Subscribing here, before a test calls Start, is what lets the count include a message sent
    /// while the manager is being built.
    /// </summary>
    public GameSettingsManagerTests() => EventBusController.GetInstance().Subscribe(Topic.SettingsEvents, this);

    public void Dispose()
    {
        _data.Dispose();
        _host.Dispose();
    }

    void IEventBusListener.OnEventBusMessage(EventBusMessage message) => _changed += message.Name == "SettingsChanged" ? 1 : 0;

    private GameSettingsManager Start(string locale = "sv_SE.UTF-8") => new(_data.Load(), _preferences, locale);

    [Fact]
    public void First_start_uses_the_preset_with_the_device_language_and_saves()
    {
        Start();
        // The default locale is Swedish, which has no language of its own in the game, so English
        // is used.
        Assert.Equal("English", GameSettingsManager.Settings.CurrentLanguage);
        Assert.True(_preferences.HasKey("SavedGameSettings"));
        Assert.Equal(1, _changed);
        Assert.Equal("German", GameSettingsManager.GetSystemLanguageName("de_DE.UTF-8"));
    }

    /// <summary>
    /// The records fail in different ways: no graphics block, broken JSON, numbers beyond the float
    /// range (1e39 against about 3.4e38), a negative amount, and half of a surrogate pair as text.
    /// One bad field is enough to reject the whole record.
    /// </summary>
    [Theory]
    [InlineData("""{"control_sensitivity":1.5,"CurrentLanguage":"German"}""")]
    [InlineData("{not json")]
    [InlineData("""{"control_sensitivity":1e39,"graphics_settings":{"preset_type":"Low"}}""")]
    [InlineData("""{"graphics_settings":{"preset_type":"Low","draw_distance":1e39}}""")]
    [InlineData("""{"graphics_settings":{"preset_type":"Low","grass_amount":-2}}""")]
    [InlineData("""{"graphics_settings":{"preset_type":"Low","shadows":"\ud800"}}""")]
    public void Stored_record_without_graphics_or_unreadable_falls_back_without_writing(string stored)
    {
        _preferences.SetString("SavedGameSettings", stored);
        Start("fr_FR");
        // The language comes from the locale and the sensitivity from the preset, even where the
        // stored record holds German and 1.5. The stored text stays as it was, and no change is
        // announced.
        Assert.Equal("French", GameSettingsManager.Settings.CurrentLanguage);
        Assert.Equal(0.5f, GameSettingsManager.Settings.ControlSensitivity);
        Assert.Equal(stored, _preferences.GetString("SavedGameSettings"));
        Assert.Equal(0, _changed);
    }

    [Fact]
    public void The_frame_cap_is_kept_in_the_graphics_settings_and_older_records_get_the_default()
    {
        _preferences.SetString("SavedGameSettings", """{"CurrentLanguage":"German","graphics_settings":{"preset_type":"High"}}""");
        var manager = Start();
        Assert.Equal(60, GameSettingsManager.Settings.Graphics.FrameCap);
        GameSettingsManager.Settings.Graphics.FrameCap = 30;
        manager.SaveSettings();
        // Clearing the engine's cap makes sure that the 30 checked below was applied by the second
        // start.
        _host.Engine.FrameCap = 0;
        Start();
        Assert.Equal(30, GameSettingsManager.Settings.Graphics.FrameCap);
        Assert.Equal(30, _host.Engine.FrameCap);
    }

    /// <summary>
    /// Keys are counted at the leaves, so the nested graphics values count one by one and the total
    /// is 3. An unreadable previous record is treated like none. A key the previous record lacks,
    /// such as frame_cap in the last case, is listed as changed.
    /// </summary>
    [Theory]
    [InlineData(null, "Settings saved: 3 keys, first save.")]
    [InlineData("{broken", "Settings saved: 3 keys, first save.")]
    [InlineData("""{"mute_music":false,"graphics_settings":{"draw_distance":0.5,"frame_cap":60}}""", "Settings saved: unchanged.")]
    [InlineData("""{"mute_music":true,"graphics_settings":{"draw_distance":0.25}}""",
        "Settings saved: mute_music=false, graphics_settings.draw_distance=0.5, graphics_settings.frame_cap=60.")]
    public void A_save_logs_only_the_keys_that_changed(string? previous, string expected)
    {
        const string current = """{"mute_music":false,"graphics_settings":{"draw_distance":0.5,"frame_cap":60}}""";
        Assert.Equal(expected, GameSettingsManager.DescribeChanges(previous, current));
    }

    [Fact]
    public void Round_trip_of_a_stored_record()
    {
        Start();
        GameSettingsManager.Settings.MuteMusic = true;
        GameSettingsManager.Settings.Graphics.DrawDistance = 0.3f;
        var text = GameSettingsManager.Settings.ToJson().Print();
        var back = new GameSettingsData(JsonNode.Parse(text), "");
        Assert.True(back.MuteMusic);
        Assert.Equal(0.3f, back.Graphics.DrawDistance);
        // Comparing the printed text covers every key that is written, not just the two set above.
        Assert.Equal(text, back.ToJson().Print());
    }

    [Fact]
    public void High_preset_with_shadow_level_three()
    {
        // Explicit values win over the preset, as draw_distance shows; the grass amount is not in
        // the record and is filled in. An unknown preset name falls back to Medium.
        var g = new GraphicsSettingsData(JsonNode.Parse("""{"preset_type":"High","shadows":3,"draw_distance":0.3}"""));
        Assert.Equal(GraphicsPresets.High, g.PresetType);
        Assert.Equal((ShadowQuality.All, ShadowProjection.StableFit, 100f, ShadowResolution.VeryHigh, 15f, 4),
            (g.ShadowQuality, g.ShadowProjection, g.ShadowDistance, g.ShadowResolution, g.ShadowNearPlaneOffset, g.ShadowCascades));
        Assert.Equal(0.3f, g.DrawDistance);
        Assert.Equal(0.4f, g.GrassAmount);
        Assert.True(g.HighEffects);
        Assert.Equal(GraphicsPresets.Medium, new GraphicsSettingsData(JsonNode.Parse("""{"preset_type":"ultra"}""")).PresetType);
        Assert.Equal(475f, GameSettingsManager.GetViewDistance(new GraphicsSettingsData(JsonNode.Parse("""{"draw_distance":0.75}"""))));
    }

    [Fact]
    public void Languages_wrap_and_every_step_saves_once()
    {
        var manager = Start();
        GameSettingsManager.Settings.CurrentLanguage = "Japanese";
        Assert.Equal("English", manager.NextLanguage());
        Assert.Equal("Japanese", manager.PreviousLanguage());
        // One message comes from the first start, which saves because nothing was stored, and one
        // from each language step.
        Assert.Equal(3, _changed);
    }

    [Fact]
    public void Localization_follows_the_stored_language_and_every_language_step()
    {
        // An empty graphics block is enough for the record to be accepted, so the stored German is
        // kept.
        _preferences.SetString("SavedGameSettings", """{"graphics_settings":{},"CurrentLanguage":"German"}""");
        var manager = Start();
        Assert.Equal("German", Localization.Language);
        var switches = 0;
        // Subscribed after the start, so only the switch caused by NextLanguage is counted.
        Localization.LanguageChanged += () => switches++;

        manager.NextLanguage();
        Assert.Equal("French", Localization.Language);
        Assert.Equal(1, switches);
        Assert.Contains("\"CurrentLanguage\":\"French\"", _preferences.GetString("SavedGameSettings"), StringComparison.Ordinal);
    }

    [Fact]
    public void Location_loaded_applies_to_targets()
    {
        var manager = Start();
        var target = new Target();
        manager.AddTarget(target);
        // Muting happens after the target was added and without a save, so the zero volume can
        // reach the target only through the location message.
        GameSettingsManager.Settings.MuteSounds = true;
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.LocationLoading, "LocationLoaded", null));
        Assert.Equal((350f, 0f, 1f), (target.ViewDistance, target.Sound, target.Music));
    }

    private sealed class Target : IGameSettingsTarget
    {
        public float ViewDistance { get; private set; }

        public float Sound { get; private set; }

        public float Music { get; private set; }

        public void ApplyQuality(GraphicsSettingsData graphics, float viewDistance) => ViewDistance = viewDistance;

        public void ApplyVolumes(float soundVolume, float musicVolume) => (Sound, Music) = (soundVolume, musicVolume);
    }
}
