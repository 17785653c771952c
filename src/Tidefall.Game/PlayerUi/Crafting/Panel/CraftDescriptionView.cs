/*
 * Switches between the settings of the selected craftable and the progress of the running craft.
 * SetState only changes which of the two is visible and loads no data. Refresh fills the item
 * description and settings, but does nothing during a craft, so it must be called after SetState
 * has gone back to CraftSettings.
 */
using Tidefall.Game.Ui.Views;

namespace Tidefall.Game.PlayerUi.Crafting.Panel;

/// <summary>The selected craftable: its settings, or the progress of the running craft.</summary>
public sealed class CraftDescriptionView : UiBaseWidgetView
{
    public ItemBaseDescriptionView? ItemBaseDescriptionView { get; set; }

    public CraftSettingsWidget? CraftSettingsWidget { get; set; }

    public CraftDescriptionProgressView? ProgressView { get; set; }

    public CraftPanelState State { get; private set; }

    protected override void OnInitialized()
    {
        ItemBaseDescriptionView?.InitWidget(this, null);
        CraftSettingsWidget?.InitWidget(this, null);
        ProgressView?.InitWidget(this, null);
    }

    public void Refresh()
    {
        if (State != CraftPanelState.CraftSettings || CraftPanelPlayer.Craft?.Selected is not { } selected) return;
        ItemBaseDescriptionView?.Show(selected.Item);
        CraftSettingsWidget?.Refresh();
    }

    public void SetState(CraftPanelState state)
    {
        State = state;
        var inProgress = state == CraftPanelState.CraftInProgress;
        // The item description is not toggled and stays as it was in both states.
        ProgressView?.SceneObject.SetActive(inProgress);
        CraftSettingsWidget?.SceneObject.SetActive(!inProgress);
    }
}
