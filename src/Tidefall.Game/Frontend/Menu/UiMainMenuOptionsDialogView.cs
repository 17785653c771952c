/*
 * Shows the stored settings in sliders and toggles and writes them back. OnInit prepares the
 * widgets and LoadValues fills them; from then on the widgets hold the values. Both the save
 * button and the destruction of the view call StoreValues, which writes the settings, saves and
 * applies them, so closing keeps changes too. Moving the preset slider to another level also moves
 * the shadows, draw distance and grass sliders, and _presetLevel keeps loading from setting off
 * the same change.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Tweens;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Frontend.Menu;

/// <summary>
/// The options: graphics preset with its shadows, draw distance and grass, control sensitivity, music, sounds,
/// vibration, auto aim and language. It edits a copy of nothing: the sliders and toggles hold the values until
/// save writes them into the settings record, stores and applies them; closing without saving drops them.
/// </summary>
public sealed class UiMainMenuOptionsDialogView : UiBaseDialogView
{
    public const string DialogName = "MainMenuOptionsDialog";
    public const string HelpDialogName = "HelpMenuPanel";
    public const string SavedTextKey = "ui-optins_saved";
    public const float SavedNoticeSeconds = 1f;
    /// <summary>
    /// Slider value for one unit of the stored sensitivity: a setting of 2 shows as 0.5, and
    /// storing divides 0.5 by 0.25 to get 2 again.
    /// </summary>
    public const float SensitivityScale = 0.25f;
    public const float PulseScale = 0.9f;
    public const float PulseHalfSeconds = 0.1f;

    // Shadows level, draw-distance level and grass level (out of 100) of each preset level.
    private static readonly (int Shadows, int DrawDistance, int Grass)[] PresetLevels = [(0, 0, 0), (1, 50, 25), (2, 100, 50), (3, 100, 100)];

    private readonly ButtonGuard<MainMenuOptionsDialogState> _buttons = new();
    /// <summary>
    /// The level whose parts were last taken over; OnPresetSliderChanged does nothing while the
    /// slider stays on it.
    /// </summary>
    private int _presetLevel;
    private Sequence? _pulse;

    public SceneObject? SaveButton { get; set; }

    public SceneObject? BackButton { get; set; }

    public SceneObject? CloseButton { get; set; }

    public SceneObject? HelpButton { get; set; }

    public UiMenuNotification? NotificationWidget { get; set; }

    public LanguageSelector? LanguageSelectorWidget { get; set; }

    public UiToggleButton? MusicToggleButton { get; set; }

    public UiToggleButton? SoundToggleButton { get; set; }

    public UiToggleButton? VibrateToggleButton { get; set; }

    public UiToggleButton? AutoAimToggleButton { get; set; }

    /// <summary>Whether analytics events go to the local event log.</summary>
    public UiToggleButton? LocalAnalyticsToggleButton { get; set; }

    public UiMenuSlider? GraphicsSettings { get; set; }

    public UiMenuSlider? ShadowsQuality { get; set; }

    public UiMenuSlider? DrawDistance { get; set; }

    public UiMenuSlider? GrassAmount { get; set; }

    public UiMenuSlider? ControlSensivity { get; set; }

    /// <summary>The desktop's frame cap; not part of the phone's options.</summary>
    public UiFrameCapSelector? FrameCapSelector { get; set; }

    public MainMenuOptionsDialogState State => _buttons.State;

    /// <summary>
    /// The cast needs the enum's values 0 to 3 to match the slider's levels; a level outside that
    /// range, such as 4, gives Low.
    /// </summary>
    public static GraphicsPresets ToPreset(int level) => level is >= 0 and <= 3 ? (GraphicsPresets)level : GraphicsPresets.Low;

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        _buttons.Wire(SaveButton, MainMenuOptionsDialogState.SaveSettings, SaveSettings);
        UiClicks.OnClick(Close, BackButton, CloseButton);
        if (HelpButton != null) UiEventListener.Get(HelpButton).Clicked += () => GameContext.Current.Display.OpenDialog(HelpDialogName, null);
        foreach (UiBaseWidgetView? widget in new UiBaseWidgetView?[] { NotificationWidget, LanguageSelectorWidget, MusicToggleButton, SoundToggleButton, VibrateToggleButton, AutoAimToggleButton, LocalAnalyticsToggleButton, FrameCapSelector })
            widget?.InitWidget(this, null);
        // Four steps give levels 0 to 3, one for each row of PresetLevels; set before LoadValues,
        // which sets the level of both sliders.
        foreach (var slider in new[] { ShadowsQuality, GraphicsSettings })
        {
            if (slider == null) continue;
            slider.MaxLevel = 3;
            slider.NumberOfSteps = 4;
        }
        SetTitles();
        // The language can be switched in this very dialog.
        Localization.LanguageChanged += SetTitles;
        if (GraphicsSettings != null) GraphicsSettings.OnSliderValueChange += OnPresetSliderChanged;
        LoadValues();
    }

    /// <summary>
    /// Frees the guard each frame, which lets the save button act again.
    /// </summary>
    protected override void OnUpdate(float dt) => _buttons.Reset();

    protected override void OnDestroyView()
    {
        if (GraphicsSettings != null) GraphicsSettings.OnSliderValueChange -= OnPresetSliderChanged;
        // The event is static, so a handler left on it would keep this dialog alive and run
        // SetTitles on it after it is gone.
        Localization.LanguageChanged -= SetTitles;
        _pulse?.Kill();
        // However it closes (X, Back, Esc), what the player set is kept, as the language is at once.
        if (GameContext.Current.SettingsManagerIfAny != null) StoreValues();
    }

    /// <summary>The save button: once per frame.</summary>
    public void Save() => _buttons.TryAct(MainMenuOptionsDialogState.SaveSettings, SaveSettings);

    private void SaveSettings()
    {
        NotificationWidget?.Show(Localization.Get(SavedTextKey), SavedNoticeSeconds);
        PulseSaveButton();
        StoreValues();
    }

    /// <summary>
    /// A missing widget leaves its setting as it was: without a frame cap selector, the stored cap
    /// stays.
    /// </summary>
    private void StoreValues()
    {
        var context = GameContext.Current;
        var settings = context.GameSettings;
        if (ControlSensivity != null) settings.ControlSensitivity = ControlSensivity.Value / SensitivityScale;
        var graphics = settings.Graphics;
        // The preset goes in before the single parts, so that what the other sliders show has the
        // last word.
        if (GraphicsSettings != null) graphics.ApplyPreset(ToPreset(GraphicsSettings.GetLevel()));
        if (ShadowsQuality != null) graphics.SetShadowsLevel(ShadowsQuality.GetLevel());
        if (DrawDistance != null) graphics.DrawDistance = DrawDistance.Value;
        if (GrassAmount != null) graphics.GrassAmount = GrassAmount.Value;
        if (FrameCapSelector != null) graphics.FrameCap = FrameCapSelector.Value;
        // The toggles show what is on, the settings record what is off, so music, sounds and
        // vibration are inverted here and again in LoadValues.
        if (MusicToggleButton != null) settings.MuteMusic = !MusicToggleButton.GetState();
        if (SoundToggleButton != null) settings.MuteSounds = !SoundToggleButton.GetState();
        if (VibrateToggleButton != null) settings.DisableVibrate = !VibrateToggleButton.GetState();
        if (AutoAimToggleButton != null) settings.AutoAimMode = AutoAimToggleButton.GetState();
        if (LocalAnalyticsToggleButton != null) settings.LocalAnalytics = LocalAnalyticsToggleButton.GetState();
        context.SettingsManager.SaveSettings();
        context.SettingsManager.ApplySettings();
    }

    private void LoadValues()
    {
        var settings = GameContext.Current.GameSettings;
        var graphics = settings.Graphics;
        // Remembered first, so that showing the stored preset does not overwrite the stored parts with its own.
        _presetLevel = (int)graphics.PresetType;
        GraphicsSettings?.SetLevel(_presetLevel);
        ShadowsQuality?.SetLevel(graphics.GetShadowsLevel());
        if (DrawDistance != null) DrawDistance.Value = graphics.DrawDistance;
        if (GrassAmount != null) GrassAmount.Value = graphics.GrassAmount;
        if (ControlSensivity != null) ControlSensivity.Value = settings.ControlSensitivity * SensitivityScale;
        FrameCapSelector?.SetValue(graphics.FrameCap);
        MusicToggleButton?.SetState(!settings.MuteMusic, notify: false);
        SoundToggleButton?.SetState(!settings.MuteSounds, notify: false);
        VibrateToggleButton?.SetState(!settings.DisableVibrate, notify: false);
        AutoAimToggleButton?.SetState(settings.AutoAimMode, notify: false);
        LocalAnalyticsToggleButton?.SetState(settings.LocalAnalytics, notify: false);
    }

    /// <summary>
    /// Replaces parts set by hand only when the level changes. From level 1 to 2, shadows go to 2,
    /// draw distance to level 100 and grass to level 50; a move within level 2 leaves them alone.
    /// </summary>
    private void OnPresetSliderChanged(float value)
    {
        // The handler is added only when GraphicsSettings is set, so it is not null here.
        var level = GraphicsSettings!.GetLevel();
        if (level == _presetLevel) return;
        _presetLevel = level;
        var (shadows, drawDistance, grass) = PresetLevels[Math.Clamp(level, 0, PresetLevels.Length - 1)];
        ShadowsQuality?.SetLevel(shadows);
        DrawDistance?.SetLevel(drawDistance);
        GrassAmount?.SetLevel(grass);
    }

    private void PulseSaveButton()
    {
        // Stops a pulse still running, so two sequences do not scale the button at once.
        _pulse?.Kill();
        if (SaveButton == null) return;
        var t = SaveButton.Transform;
        // Shrinks to 0.9 and grows back to 1 in 0.1 seconds each, 0.2 in all; it ends at
        // Vector3.One, whatever scale a killed pulse left.
        _pulse = TweenShortcuts.Sequence(Engine)
            .Append(t.TweenScale(new Vector3(PulseScale, PulseScale, 1f), PulseHalfSeconds))
            .Append(t.TweenScale(Vector3.One, PulseHalfSeconds));
    }

    /// <summary>
    /// Also the LanguageChanged handler: the titles hold finished text, which has to be fetched
    /// again for a new language.
    /// </summary>
    private void SetTitles()
    {
        SetTitle(ShadowsQuality, "video_options-shadows");
        SetTitle(GraphicsSettings, "video_options-graphics_settings");
        SetTitle(DrawDistance, "video_options-draw_distance");
        SetTitle(GrassAmount, "video_options-grass_amount");
        SetTitle(ControlSensivity, "control_options-control_sensivity");
    }

    private static void SetTitle(UiMenuSlider? slider, string key)
    {
        // Sliders missing from the layout or without a title are skipped.
        if (slider?.Title != null) slider.Title.Text = Localization.Get(key);
    }
}
