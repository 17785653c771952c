/*
 * Checks the options dialog, its sliders and selectors, the in-game options, the error view and
 * the map opener in a booted game. Changes made in the dialog are followed into the live settings,
 * the stored preference text and the engine, and bus messages show what a save announced. Some
 * widgets are built by hand, with their parts assigned before they are used. FrontendFixture
 * supplies the running game and the frame steps that separate one accepted click from the next.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Core.Startup;
using Tidefall.Game.Frontend.InGame;
using Tidefall.Game.Frontend.Menu;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Scrolling;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Tests.Frontend;

public sealed class OptionsAndInGameTests : IDisposable
{
    private readonly FrontendFixture _bed = new();

    public void Dispose() => _bed.Dispose();

    private static GameSettingsData Settings => GameSettingsManager.Settings;

    /// <summary>
    /// Reads the raw stored text, so a test can tell a value that was written from one changed only
    /// in the live settings.
    /// </summary>
    private string StoredSettings => _bed.Engine.Preferences.GetString(GameSettingsManager.PreferenceKey);

    private UiMainMenuOptionsDialogView OpenOptions() => _bed.Open<UiMainMenuOptionsDialogView>(UiMainMenuOptionsDialogView.DialogName);

    [Fact]
    public void Moving_the_preset_from_Low_to_High_sets_its_parts_and_the_same_level_again_changes_nothing()
    {
        var options = OpenOptions();
        // Going to the lowest level first makes the later move to 2 a real change, whatever level
        // the dialog opened with.
        options.GraphicsSettings!.SetLevel(0);
        Assert.Equal((0, 0, 0), (options.ShadowsQuality!.GetLevel(), options.DrawDistance!.GetLevel(), options.GrassAmount!.GetLevel()));

        options.GraphicsSettings.SetLevel(2);
        Assert.Equal((2, 100, 50), (options.ShadowsQuality.GetLevel(), options.DrawDistance.GetLevel(), options.GrassAmount.GetLevel()));
        Assert.Equal("2 / 3", options.ShadowsQuality.AmountLabel!.Text);

        options.ShadowsQuality.SetLevel(1);
        // The preset already stands at 2, so setting it again must not reapply its parts; shadows
        // would otherwise jump from 1 back to 2.
        options.GraphicsSettings.SetLevel(2);
        Assert.Equal(1, options.ShadowsQuality.GetLevel());
    }

    [Fact]
    public void Opening_shows_the_stored_values_without_the_preset_overriding_them()
    {
        Settings.Graphics.ApplyPreset(GraphicsPresets.High);
        // Set after the preset, so it differs from what High gives. The slider must show 30 of
        // 100; applying the preset again on opening would show 100.
        Settings.Graphics.DrawDistance = 0.3f;
        Settings.ControlSensitivity = 2f;
        Settings.MuteMusic = true;
        var options = OpenOptions();
        Assert.Equal(2, options.GraphicsSettings!.GetLevel());
        Assert.Equal(30, options.DrawDistance!.GetLevel());
        // A sensitivity of 2 stands at the middle of the slider, while the full value of 1 is
        // saved as 4 in the test below.
        Assert.Equal(0.5f, options.ControlSensivity!.Value);
        // The toggles show whether sound is on, the reverse of the stored mute flags.
        Assert.False(options.MusicToggleButton!.GetState());
        Assert.True(options.SoundToggleButton!.GetState());
    }

    [Fact]
    public void Saving_writes_the_sliders_and_toggles_back_and_a_second_save_in_the_same_frame_does_nothing()
    {
        var options = OpenOptions();
        // Listening starts after the dialog has opened, so only messages from here on are counted.
        _bed.Listen(Topic.SettingsEvents);
        options.ControlSensivity!.Value = 1f;
        options.GraphicsSettings!.SetLevel(0);
        FrontendFixture.Click(options.SoundToggleButton!.SceneObject);
        FrontendFixture.Click(options.FrameCapSelector!.NextButton!);
        Assert.Equal("120", options.FrameCapSelector.ValueLabel!.Text);
        FrontendFixture.Click(options.SaveButton!);
        FrontendFixture.Click(options.SaveButton!);

        // Two clicks in one frame give one message, so the settings are announced once. After a
        // step the button works again and the count reaches two.
        Assert.Equal([GameSettingsManager.SettingsChangedMessage], _bed.Heard);
        Assert.Equal(4f, Settings.ControlSensitivity);
        Assert.Equal(GraphicsPresets.Low, Settings.Graphics.PresetType);
        Assert.True(Settings.MuteSounds);
        // The cap is read from the engine, which shows that saving applies it as well as storing
        // it.
        Assert.Equal(120, _bed.Engine.FrameCap);
        Assert.Contains("\"control_sensitivity\":4", StoredSettings, StringComparison.Ordinal);
        Assert.Equal("Options saved", options.NotificationWidget!.MainLabel!.Text);
        Assert.True(options.NotificationWidget.IsShowing);

        _bed.Step();
        FrontendFixture.Click(options.SaveButton!);
        Assert.Equal(2, _bed.Heard.Count);
    }

    [Fact]
    public void Closing_without_saving_keeps_every_changed_option_as_a_language_change_is_kept_at_once()
    {
        var options = OpenOptions();
        FrontendFixture.Click(options.FrameCapSelector!.NextButton!);
        var cap = options.FrameCapSelector.Value;
        var selector = options.LanguageSelectorWidget!;
        Assert.Equal("English", selector.LanguageLabel!.Text);
        // The preset and the frame cap are changed before the language, so they are part of what
        // the language click stores.
        options.GraphicsSettings!.SetLevel(3);
        FrontendFixture.Click(selector.NextLanguageButton!);
        Assert.Equal("Русский", selector.LanguageLabel.Text);
        Assert.Equal("Flag_Russia", selector.FlagSprite!.SpriteName);
        FrontendFixture.Click(selector.PrevLanguageButton!);
        // The first step back returns from Russian to English, the second goes on to Japanese.
        FrontendFixture.Click(selector.PrevLanguageButton!);
        FrontendFixture.Click(options.CloseButton!);

        Assert.Equal("Japanese", Settings.CurrentLanguage);
        Assert.Contains("\"CurrentLanguage\":\"Japanese\"", StoredSettings, StringComparison.Ordinal);
        _bed.Step();
        Assert.Equal(GraphicsPresets.Ultra, Settings.Graphics.PresetType);
        Assert.Equal(cap, Settings.Graphics.FrameCap);
        // A newly opened dialog must show the kept cap, so the value did not live only in the
        // closed one.
        Assert.Equal(cap, OpenOptions().FrameCapSelector!.Value);
    }

    /// <summary>
    /// With 0 steps the value is used as it is: 0.999 times 100 is 99.9, cut to 99. With 4 steps it
    /// first settles on the nearest third, so 0.9 becomes 1 and gives 3, where cutting 2.7 would
    /// give 2.
    /// </summary>
    [Theory]
    [InlineData(0.999f, 100, 0, 99, "99 / 100")]
    [InlineData(0.7f, 3, 4, 2, "2 / 3")]
    [InlineData(0.9f, 3, 4, 3, "3 / 3")]
    [InlineData(0.1f, 3, 4, 0, "0 / 3")]
    public void A_slider_level_is_its_value_times_the_maximum_cut_towards_zero(float value, int max, int steps, int level, string label)
    {
        var obj = new SceneObject(_bed.Engine, "Slider");
        // The object stays inactive until the scroll bar, label and limits are assigned, so the
        // slider does not start up half built.
        obj.SetActive(false);
        var slider = obj.AddComponent<UiMenuSlider>();
        slider.ScrollBar = obj.AddComponent<UiScrollBar>();
        var amount = slider.AmountLabel = new SceneObject(_bed.Engine, "Amount").AddComponent<UiLabel>();
        slider.MaxLevel = max;
        slider.NumberOfSteps = steps;
        obj.SetActive(true);
        slider.Value = value;
        Assert.Equal(level, slider.GetLevel());
        Assert.Equal(label, amount.Text);
    }

    [Fact]
    public void Saving_from_the_in_game_options_saves_then_shows_the_notice_and_closes()
    {
        var options = UiIngameOptionsView.Open()!;
        _bed.Listen(Topic.NotificationEvents, Topic.SaveGame);
        FrontendFixture.Click(options.SaveButton!);
        // The order matters: the save is requested before the notice says that the game was saved.
        Assert.Equal([EventBusNames.SaveGame.SaveGameSync, EventBusNames.NotificationEvents.GameSaved], _bed.Heard);
        _bed.Step();
        Assert.False(options.IsAlive);
    }

    [Fact]
    public void The_in_game_options_open_the_options_over_themselves_and_the_exit_confirmation()
    {
        var options = UiIngameOptionsView.Open()!;
        FrontendFixture.Click(options.OptionsButton!);
        // Ignored, as the options button has already acted in this frame; the same click works
        // after the step below.
        FrontendFixture.Click(options.ExitButton!);
        Assert.NotNull(_bed.Find<UiMainMenuOptionsDialogView>());
        Assert.Null(_bed.Find<UiConfirmExitGameDialogView>());
        _bed.Step();
        FrontendFixture.Click(options.ExitButton!);
        Assert.NotNull(_bed.Find<UiConfirmExitGameDialogView>());
        Assert.True(options.IsAlive);
    }

    [Fact]
    public void The_error_view_pages_round_its_entries_and_says_when_there_are_none()
    {
        var view = new SceneObject(_bed.Engine, "Errors").AddComponent<UiIngameErrorsView>();
        view.ErrorsCount = new SceneObject(_bed.Engine, "Count").AddComponent<UiLabel>();
        view.CurrentError = new SceneObject(_bed.Engine, "Current").AddComponent<UiLabel>();
        view.CurrentErrorType = new SceneObject(_bed.Engine, "Type").AddComponent<UiLabel>();
        view.CurrentErrorDescription = new SceneObject(_bed.Engine, "Description").AddComponent<UiLabel>();
        view.Entries = [];
        view.Init(null);
        Assert.Equal("No errors", view.CurrentErrorType.Text);
        view.Previous();
        // With no entries there is no page to go back to, so the index must stay at 0 and not turn
        // negative.
        Assert.Equal(0, view.Index);

        view.Entries = [new(LogType.Error, "first", "at A"), new(LogType.Exception, "second", "at B"), new(LogType.Error, "third", "at C")];
        view.Draw();
        // Going back from the first entry wraps to the last. The label counts from one, so index 2
        // reads as 3, and Next then returns to 1.
        view.Previous();
        Assert.Equal(("Errors: 3", "Current error: 3", "third", "at C"), (view.ErrorsCount.Text, view.CurrentError.Text, view.CurrentErrorType.Text, view.CurrentErrorDescription.Text));
        view.Next();
        Assert.Equal("Current error: 1", view.CurrentError.Text);
    }

    [Fact]
    public void The_error_view_reads_the_errors_logged_during_the_run()
    {
        // Logged before the view is initialised, because Init is what reads the entries here.
        Log.Error("something broke");
        var view = new SceneObject(_bed.Engine, "Errors").AddComponent<UiIngameErrorsView>();
        // The other labels are left unset, so Init has to manage with only this one.
        view.CurrentErrorType = new SceneObject(_bed.Engine, "Type").AddComponent<UiLabel>();
        view.Init(null);
        Assert.Equal("something broke", view.CurrentErrorType.Text);
        Assert.Contains(GameManager.Instance!.DataManager!.GameUtilitiesManager!.LogCollector!.Entries, e => e.Message == "something broke");
    }

    [Fact]
    public void The_map_opener_hides_and_closes_nothing_before_it_has_opened()
    {
        var opener = new GlobalMapPanelOpener();
        opener.Hide();
        opener.Close();
        // Neither call may create the panel as a side effect, nor log an error for its absence.
        Assert.Null(opener.Panel);
        Assert.Empty(_bed.Boot.Errors);
    }
}
