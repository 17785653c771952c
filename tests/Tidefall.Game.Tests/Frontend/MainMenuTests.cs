/*
 * Plays through the main menu, the save slot dialog, the pause at launch and the services panel by
 * clicking buttons in a booted game. FrontendFixture has the menu ready before a test begins, and
 * saves or preferences are prepared before the view that reads them is opened. A click may only
 * begin an action that later frames finish, such as closing a dialog or building the world, so the
 * tests step or run before they check such results. Menu, world and save manager come from static
 * instances of the running game.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Frontend.Menu;
using Tidefall.Game.Saving;
using Tidefall.Game.Tests.Scenarios;
using Tidefall.Game.Ui;
using Tidefall.Game.Ui.Buttons;
using Tidefall.Game.World;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Tests.Frontend;

public sealed class MainMenuTests : IDisposable
{
    private readonly FrontendFixture _bed = new();

    public void Dispose() => _bed.Dispose();

    private static MainMenuController Menu => GameBoot.Game.MainMenuController!;

    private static GlobalWorldController World => GlobalWorldController.Instance!;

    /// <summary>
    /// The dialog gets the menu controller as a parameter, and the tests then follow a started game
    /// through that controller's IsBusy.
    /// </summary>
    private UiSelectSaveGameSlotToLoadGameDialogView OpenSlots() =>
        _bed.Open<UiSelectSaveGameSlotToLoadGameDialogView>(UiSelectSaveGameSlotToLoadGameDialogView.DialogName,
            new() { [MainMenuPanelView.MainMenuControllerParameter] = Menu });

    private static string Label(UiButtonCustom slot) => slot.GetElement<UiLabel>(ButtonElementType.MainLabel)!.Text;

    [Fact]
    public void Play_and_options_clicked_in_one_frame_open_only_the_slot_dialog()
    {
        var panel = Menu.MenuPanel!;
        FrontendFixture.Click(panel.PlayGameButton!);
        // No frame has passed since the first click, so this one is ignored; two dialogs would
        // otherwise open over each other.
        FrontendFixture.Click(panel.GameSettingsButton!);
        Assert.NotNull(_bed.Find<UiSelectSaveGameSlotToLoadGameDialogView>());
        Assert.Null(_bed.Find<UiMainMenuOptionsDialogView>());
        // The next frame lets a button act again.
        _bed.Step();
        FrontendFixture.Click(panel.GameSettingsButton!);
        Assert.NotNull(_bed.Find<UiMainMenuOptionsDialogView>());
    }

    [Fact]
    public void A_loaded_scene_that_is_not_the_menu_is_logged_and_opens_no_menu()
    {
        var panel = Menu.MenuPanel;
        EventBusController.GetInstance().Subscribe(Topic.SceneLoading, Menu);
        // The message goes straight to the controller with a scene from the catalogue that is not
        // the menu. Finding the same panel instance afterwards shows that no second menu was
        // opened.
        Menu.OnEventBusMessage(new EventBusMessage(Topic.SceneLoading, GameScenesLoader.OnSceneLoadedMessage, GameContext.Current.Catalogue.Scenes["PlayerBaseIsland"]));
        Assert.Contains(MainMenuController.WrongSceneMessage, _bed.Boot.Errors);
        Assert.Same(panel, Menu.MenuPanel);
    }

    [Fact]
    public void Without_saves_four_slots_are_empty_continue_does_nothing_and_new_game_starts_in_the_first_slot()
    {
        var slots = OpenSlots();
        Assert.Equal(["Empty slot", "Empty slot", "Empty slot", "Empty slot"], slots.SlotButtons.Select(Label));
        FrontendFixture.Click(slots.ContinueGameButton!);
        _bed.Step();
        // With nothing to continue, the dialog must stay open and the menu stay free, so that the
        // player can still choose a new game.
        Assert.True(slots.IsAlive);
        Assert.False(Menu.IsBusy);

        FrontendFixture.Click(slots.NewGameButton!);
        // The click marks the menu busy at once, the dialog is gone a frame later, and the world
        // stands only after the start delay.
        Assert.True(Menu.IsBusy);
        _bed.Step();
        Assert.False(slots.IsAlive);
        _bed.Run(MainMenuController.StartDelaySeconds);
        Assert.True(World.IsBuilt);
        Assert.Equal(0, SaveLoadManager.Instance!.GetActiveSlot());
    }

    [Fact]
    public void A_new_game_over_a_saved_slot_asks_at_depth_5004_and_declining_keeps_the_slot_dialog()
    {
        var saves = SaveLoadManager.Instance!;
        // Slots count from zero, so slot 1 belongs to the second button.
        saves.SetActiveSlot(1);
        saves.WriteActiveSlotText("{}", "SavedGame2", new DateTime(2030, 5, 2, 9, 7, 0));
        // The save must have reached the storage before the dialog opens, or the slot could still
        // be shown as empty.
        Assert.True(_bed.Boot.Host.WaitFor(() => SaveFilesStorage.GetInstance().Exists("WorldData_1_METADATA")));
        var slots = OpenSlots();
        Assert.Equal("SAVED GAME 2", Label(slots.SlotButtons[1]));
        Assert.Equal("02 05 2030 | 09:07", slots.SlotButtons[1].GetElement<UiLabel>(ButtonElementType.SecondaryLabel)!.Text);
        FrontendFixture.Click(slots.SlotButtons[1].SceneObject);
        // Choosing the slot and starting the game fall in the same frame, so choosing does not use
        // up the one action a frame allows.
        FrontendFixture.Click(slots.NewGameButton!);

        var confirm = _bed.Find<UiConfirmStartNewGameDialogView>()!;
        // Takes the lowest depth of all the question's widgets, inactive ones included, so that no
        // part of it can fall below the required depth.
        Assert.True(confirm.GetComponentsInChildren<UiWidget>(includeInactive: true).Min(w => w.Depth) >= UiSelectSaveGameSlotToLoadGameDialogView.ConfirmDepth);
        FrontendFixture.Click(confirm.CancelButton!);
        _bed.Step();
        Assert.False(confirm.IsAlive);
        Assert.True(slots.IsAlive);
        Assert.False(Menu.IsBusy);
    }

    [Fact]
    public void A_damaged_slot_cannot_be_continued_and_a_new_game_there_asks_then_keeps_the_damaged_file_beside_it()
    {
        var store = SaveFilesStorage.GetInstance();
        // The text is valid JSON, but it is written under a password other than the game's, so the
        // slot cannot be read and counts as damaged.
        store.WriteSync("WorldData_0", "{\"game_name\":\"mine\"}", "0therPw1");
        // These bytes are the reference for both checks below: untouched after declining, and kept
        // under the .damaged name after accepting.
        var damaged = File.ReadAllBytes(store.GetFilePath("WorldData_0"));
        var slots = OpenSlots();
        Assert.Equal("This save is damaged and cannot be loaded.", Label(slots.SlotButtons[0]));
        FrontendFixture.Click(slots.ContinueGameButton!);
        _bed.Step();
        Assert.False(Menu.IsBusy);

        FrontendFixture.Click(slots.NewGameButton!);
        var confirm = _bed.Find<UiConfirmStartNewGameDialogView>()!;
        // A damaged slot has its own question text, as the player is about to start over a file
        // that could not be read.
        Assert.Equal(UiSelectSaveGameSlotToLoadGameDialogView.NewGameOnDamagedSlotKey, confirm.Question!.Key);
        FrontendFixture.Click(confirm.CancelButton!);
        _bed.Step();
        Assert.Equal(damaged, File.ReadAllBytes(store.GetFilePath("WorldData_0")));
        Assert.False(Menu.IsBusy);

        FrontendFixture.Click(slots.NewGameButton!);
        // The answer is clicked in the frame that opened the question, so the confirmation's
        // buttons do not wait for the next one.
        FrontendFixture.Click(_bed.Find<UiConfirmStartNewGameDialogView>()!.AcceptButton!);
        Assert.True(Menu.IsBusy);
        _bed.Run(MainMenuController.StartDelaySeconds);
        Assert.True(World.IsBuilt);
        Assert.Equal(damaged, File.ReadAllBytes(store.GetFilePath("WorldData_0") + ".damaged"));
    }

    [Fact]
    public void The_pause_at_launch_asks_for_the_privacy_policy_first_then_continues_after_three_seconds()
    {
        var pause = _bed.Open<UiMainLoadingPausePanelView>(UiMainLoadingPausePanelView.PanelName);
        var privacy = _bed.Find<UiAcceptPrivacyPolicyDialog>()!;
        // This is longer than the whole pause, yet nothing starts: the countdown must not run out
        // while the privacy question is unanswered.
        _bed.Run(PauseLoadingController.WaitSeconds + 1);
        Assert.False(World.IsBuilt);

        FrontendFixture.Click(privacy.OkButton!);
        Assert.Equal(PauseLoadingController.AcceptedValue, _bed.Engine.Preferences.GetString(PauseLoadingController.AcceptedPrivacyPolicyKey));
        // The wait counts from the acceptance. With three seconds, this runs 2.5 seconds or 151
        // frames, short of 180; the next run adds 61 and passes it.
        _bed.Run(PauseLoadingController.WaitSeconds - 0.5f);
        Assert.False(World.IsBuilt);
        _bed.Run(1f);
        Assert.True(World.IsBuilt);
        Assert.False(pause.IsAlive);
    }

    [Fact]
    public void A_touch_during_the_pause_shows_the_choices_and_declining_a_new_game_continues()
    {
        // With the acceptance already stored, the privacy question is skipped and the countdown
        // begins straight away.
        _bed.Engine.Preferences.SetString(PauseLoadingController.AcceptedPrivacyPolicyKey, PauseLoadingController.AcceptedValue);
        var pause = _bed.Open<UiMainLoadingPausePanelView>(UiMainLoadingPausePanelView.PanelName);
        Assert.Null(_bed.Find<UiAcceptPrivacyPolicyDialog>());
        _bed.Run(1f);
        FrontendFixture.Click(pause.ActivationCollider!);
        Assert.True(pause.ButtonsRoot!.ActiveSelf);
        // The touch came after one second, so a countdown still running would have ended within
        // this span.
        _bed.Run(PauseLoadingController.WaitSeconds);
        Assert.False(World.IsBuilt);

        FrontendFixture.Click(pause.NewGameButton!);
        FrontendFixture.Click(_bed.Find<UiConfirmStartNewGameDialogView>()!.CancelButton!);
        // Declining counts as the choice to continue, and the world is built within the click
        // itself, with no frame stepped.
        Assert.True(World.IsBuilt);
        Assert.False(pause.IsAlive);
    }

    [Fact]
    public void A_touch_after_the_pause_has_continued_shows_nothing()
    {
        _bed.Engine.Preferences.SetString(PauseLoadingController.AcceptedPrivacyPolicyKey, PauseLoadingController.AcceptedValue);
        var pause = _bed.Open<UiMainLoadingPausePanelView>(UiMainLoadingPausePanelView.PanelName);
        // Taken while the panel is open, because the panel is gone by the time the late touch is
        // tried.
        var controller = pause.Controller!;
        _bed.Run(PauseLoadingController.WaitSeconds + 0.5f);
        // False tells the caller that there was no wait left to stop, so the choices are not
        // shown.
        Assert.False(controller.TryStopWait());
        Assert.False(pause.IsAlive);
    }

    [Fact]
    public void The_services_panel_moves_on_to_the_pause_at_launch_at_its_first_tick()
    {
        var screen = DisplayManager.Instance!.GetCurrentScreen()!;
        // The panel is built by hand and attached to the current screen; its first tick, in the
        // step below, replaces it with the pause panel.
        var services = new SceneObject(_bed.Engine, "Services").AddComponent<UiInitializeServicesPanelView>();
        services.InitRoot("InitializeServicesPanel", screen, null);
        _bed.Step();
        Assert.False(services.IsAlive);
        Assert.NotNull(_bed.Find<UiMainLoadingPausePanelView>());
    }
}
