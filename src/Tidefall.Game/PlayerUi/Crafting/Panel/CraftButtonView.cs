/*
 * Decides what the craft button shows and what a click on it does. Refresh tests the level first,
 * then the unlock, then the bench and ingredients, and the Show methods record the outcome in
 * State together with texts and colours. OnClick acts on that recorded State, so Refresh has to
 * follow a change of selection, level or unlock.
 */
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Crafting.Panel;

/// <summary>The craft button: start the craft, unlock it for skill points, or say why it cannot be made.</summary>
public sealed class CraftButtonView : UiBaseWidgetView
{
    public UiLabel? ButtonLabel { get; set; }

    public UiWidget? BackgroundSprite { get; set; }

    public UiLabel? LockedLabel { get; set; }

    public UiLabel? LockedCountLabel { get; set; }

    public UiWidget? LockedSprite { get; set; }

    public CraftButtonState State { get; private set; }

    protected override void OnInitialized() => UiEventListener.Get(SceneObject).Clicked += OnClick;

    public void Refresh()
    {
        if (CraftPanelPlayer.Craft is not { Selected: { } selected } craft) return;
        // The level comes before the unlock, so a locked item above the player's level gives
        // Error, and a click cannot spend skill points on it. UnlockSelected makes no level check
        // of its own.
        if (CraftPanelPlayer.IsBelowLevel(selected))
        {
            ShowError(Localization.Get("ui-need_level_to_unlock"));
            return;
        }
        SetActive(ButtonLabel, true);
        SetActive(LockedLabel, false);
        if (!selected.IsUnlocked)
        {
            ShowUnlock();
            return;
        }
        // Recounts the ingredients without publishing a state change, unlike UpdateSettingsState.
        switch (craft.ComputeSettingsState())
        {
            case CraftSettingsState.NotEnoughResources:
                ShowError(Localization.Get("ui-not_enough_resources_to_craft"));
                break;
            case CraftSettingsState.NeedBench when selected.Properties.BenchRequirement == "workbench":
                ShowError(Localization.Get("ui-need_workbench_to_craft"));
                break;
            case CraftSettingsState.NeedBench when selected.Properties.BenchRequirement == "gunbench":
                ShowError(Localization.Get("ui-need_gunbench_to_craft"));
                break;
            case CraftSettingsState.Ok:
                ShowCraft();
                break;
        }
    }

    public void ShowError(string text)
    {
        State = CraftButtonState.Error;
        ShowLabelOnly("craft_no_workbench_color", "craft_button_no_workbench");
        var level = CraftPanelPlayer.Craft?.Selected?.LevelRequirement ?? 0;
        // Only a text holding "{0}" goes through Format, with the required level put in: "Level
        // {0}" and a requirement of 5 give "Level 5".
        if (ButtonLabel != null) ButtonLabel.Text = text.Contains("{0}", StringComparison.Ordinal) ? string.Format(System.Globalization.CultureInfo.InvariantCulture, text, level) : text;
    }

    public void ShowCraft()
    {
        State = CraftButtonState.Craft;
        ShowLabelOnly("craft_button_label_normal", "craft_button_normal_color");
        if (ButtonLabel != null) ButtonLabel.Text = Localization.Get("ui-start_craft");
    }

    public void ShowUnlock()
    {
        State = CraftButtonState.Unlock;
        SetActive(ButtonLabel, false);
        SetColor(BackgroundSprite, "craft_button_unlock_for_points");
        var text = Localization.Get("ui-unlock_craft_item_for_points");
        if (LockedLabel != null) LockedLabel.Text = text;
        var cost = CraftPanelPlayer.Craft?.Selected?.UnlockCost ?? 0;
        // A free unlock shows the plain label; a cost of 3 shows the sprite and a label ending in
        // "(3)" instead.
        SetActive(LockedLabel, cost <= 0);
        SetActive(LockedCountLabel, cost > 0);
        SetActive(LockedSprite, cost > 0);
        if (cost > 0 && LockedCountLabel != null) LockedCountLabel.Text = $"{text} ({cost})";
    }

    public void OnClick()
    {
        // Clicks are ignored while a craft runs.
        if (CraftPanelPlayer.Craft is not { State: CraftControllerState.CraftSettings } craft) return;
        // The inventory may have changed since the last Refresh, so the ingredients are counted
        // again here. The call also updates the SettingsState that StartCraft tests.
        if (State == CraftButtonState.Unlock) craft.UnlockSelected();
        else if (State == CraftButtonState.Craft && craft.ComputeSettingsState() == CraftSettingsState.Ok) craft.StartCraft();
    }

    /// <summary>
    /// Undoes what ShowUnlock left visible, since the same button switches between both looks.
    /// </summary>
    private void ShowLabelOnly(string labelColor, string backgroundColor)
    {
        SetActive(ButtonLabel, true);
        SetActive(LockedLabel, false);
        SetActive(LockedCountLabel, false);
        SetActive(LockedSprite, false);
        SetColor(ButtonLabel, labelColor);
        SetColor(BackgroundSprite, backgroundColor);
    }

    private static void SetActive(UiWidget? widget, bool active) => widget?.SceneObject.SetActive(active);

    private static void SetColor(UiWidget? widget, string scheme)
    {
        if (widget != null) widget.Color = UiColorSchemeRegistry.GetColor(scheme);
    }
}
