/*
 * Lets the player pick a save slot and then continue or start a game in it. Initialisation pairs
 * the buttons with the save manager's slots, draws each from its stored state and selects the
 * first. Selecting a slot makes it the save manager's active slot at once, and Continue and New
 * game later read the choice from there, not from a field of the dialog. The game is launched
 * through the menu controller taken from the parameters, and then the dialog closes.
 */
using System.Globalization;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Saving;
using Tidefall.Game.Ui.Buttons;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Frontend.Menu;

/// <summary>
/// The choice of a save slot before a game: each slot shows its date, or that it is empty or damaged. Continue
/// plays the chosen slot's game; new game starts one in it, asking first when that would replace a saved game. A
/// damaged slot cannot be continued; a new game there asks first, then sets the damaged files aside.
/// </summary>
public sealed class UiSelectSaveGameSlotToLoadGameDialogView : UiBaseDialogView
{
    public const string DialogName = "SelectSaveGameSlotToLoadDialog";
    public const int ConfirmDepth = UiConfirmStartNewGameDialogView.Depth;
    public const string MismatchMessage = "Mismatch of SaveLoadManager saveSlotsAmount and views count in SelectSaveGameSlotToLoadGameDialogView";
    public const string EmptySlotKey = "ui-save_slot_empty";
    public const string CorruptedSlotKey = "ui-corrupted_save_data";
    public const string NewGameOnDamagedSlotKey = "ui-new_game_on_damaged_slot";
    public const string HasDataColor = "save_slot_has_data";
    public const string EmptyColor = "save_slot_empty";
    public const string OutlineSelectedColor = "save_slot_outline_selected";
    public const string OutlineUnselectedColor = "save_slot_outline_unselected";

    private readonly ButtonGuard<SelectSaveGameSlotToLoadGameViewState> _buttons = new();
    /// <summary>
    /// Null when the parameters carry no controller; Continue and New game then still close the
    /// dialog but launch nothing.
    /// </summary>
    private MainMenuController? _controller;
    private int _slotCount;

    public List<UiButtonCustom> SlotButtons { get; set; } = [];

    public SceneObject? ContinueGameButton { get; set; }

    public SceneObject? NewGameButton { get; set; }

    public SceneObject? BackButton { get; set; }

    public SelectSaveGameSlotToLoadGameViewState State => _buttons.State;

    private static SaveLoadManager Saves => GameContext.Current.Saves;

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        _controller = parameters?.GetValueOrDefault(MainMenuPanelView.MainMenuControllerParameter) as MainMenuController;
        var count = Saves.GetSlotCount();
        if (count != SlotButtons.Count) Log.Error(MismatchMessage);
        // Only indexes valid on both sides are used: 4 slots and 3 buttons give 3, while 3 slots
        // and 4 buttons also give 3 and the fourth button is hidden below.
        _slotCount = Math.Min(count, SlotButtons.Count);
        for (var i = _slotCount; i < SlotButtons.Count; i++) SlotButtons[i].SceneObject.SetActive(false);
        for (var i = 0; i < _slotCount; i++)
        {
            var button = SlotButtons[i];
            button.InitWidget(this, null);
            // Each handler needs its own copy, since a captured i would equal _slotCount by the
            // time of a click.
            var slot = i;
            UiEventListener.Get(button.SceneObject).Clicked += () => SelectSlot(SlotButtons[slot]);
            DrawSlot(button, slot);
        }
        _buttons.Wire(ContinueGameButton, SelectSaveGameSlotToLoadGameViewState.ContinueGame, Continue);
        _buttons.Wire(NewGameButton, SelectSaveGameSlotToLoadGameViewState.NewGame, NewGame);
        _buttons.Wire(BackButton, SelectSaveGameSlotToLoadGameViewState.Back, Close);
        // Makes slot 0 the active slot on every opening, whichever was active before, so the
        // outline and the save manager agree from the start.
        if (_slotCount > 0) SelectSlot(SlotButtons[0]);
    }

    protected override void OnUpdate(float dt) => _buttons.Reset();

    public void SelectSlot(UiButtonCustom tapped)
    {
        // Buttons are compared by reference, so one outside the first _slotCount clears the
        // outlines and leaves the active slot unchanged.
        for (var i = 0; i < _slotCount; i++)
        {
            var outline = SlotButtons[i].GetElement<UiSprite>(ButtonElementType.OutlineSprite);
            if (outline != null) outline.Color = UiColorSchemeRegistry.GetColor(ReferenceEquals(SlotButtons[i], tapped) ? OutlineSelectedColor : OutlineUnselectedColor);
            if (ReferenceEquals(SlotButtons[i], tapped)) Saves.SetActiveSlot(i);
        }
    }

    private static void DrawSlot(UiButtonCustom button, int slot)
    {
        var number = (slot + 1).ToString(CultureInfo.InvariantCulture);
        var main = button.GetElement<UiLabel>(ButtonElementType.MainLabel);
        var secondary = button.GetElement<UiLabel>(ButtonElementType.SecondaryLabel);
        var icon = button.GetElement<UiSprite>(ButtonElementType.IconSprite);
        if (main != null) main.Text = "SaveSlot " + number;
        var (text, date) = DescribeSlot(slot);
        // The date is null for an empty and for a damaged slot alike, so those two differ in text
        // but share the empty colour. Slot 0 with a date reads "SAVED GAME 1".
        if (main != null) main.Text = date == null ? text : "SAVED GAME " + number;
        if (secondary != null) secondary.Text = date ?? "";
        if (icon != null) icon.Color = UiColorSchemeRegistry.GetColor(date == null ? EmptyColor : HasDataColor);
    }

    /// <summary>
    /// A device slot as the menus show it: the empty or damaged text and no date, or its formatted logout date
    /// (then the text is that date too).
    /// </summary>
    public static (string Text, string? Date) DescribeSlot(int slot)
    {
        var saves = Saves;
        if (!saves.SlotExists(slot)) return (Localization.Get(EmptySlotKey), null);
        // Checked after existence, so a missing slot reads as empty and not as damaged, and before
        // the logout time is asked for.
        if (!saves.IsSlotMetadataReadable(slot)) return (Localization.Get(CorruptedSlotKey), null);
        var date = SaveLoadManager.FormatSlotDate(saves.GetSlotLogoutTime(slot));
        return (date, date);
    }

    private void Continue()
    {
        var saves = Saves;
        // On an empty or damaged slot nothing happens and the dialog stays open, so another slot
        // can be chosen.
        if (!saves.ActiveSlotExists() || !saves.IsSlotMetadataReadable(saves.GetActiveSlot())) return;
        _controller?.ContinueGame();
        Close();
    }

    private void NewGame()
    {
        var saves = Saves;
        if (!saves.ActiveSlotExists())
        {
            StartNewGame();
            return;
        }
        // Read once before asking, so the question and the step after the answer judge the slot
        // alike.
        var damaged = !saves.IsSlotMetadataReadable(saves.GetActiveSlot());
        UiConfirmStartNewGameDialogView.Ask(damaged ? NewGameOnDamagedSlotKey : null, accepted =>
        {
            // The answer comes through a callback, by which time this dialog may be gone; it is
            // then ignored like a refusal.
            if (!accepted || !IsAlive) return;
            // The new game never writes over what could not be read: it is kept beside the slot.
            if (damaged && !saves.SetActiveSlotAsideAsDamaged()) return;
            // For a damaged slot this is reached only once its files were set aside; if that
            // fails, no game starts and the dialog stays open.
            StartNewGame();
        });
    }

    private void StartNewGame()
    {
        _controller?.StartNewGame();
        Close();
    }
}
