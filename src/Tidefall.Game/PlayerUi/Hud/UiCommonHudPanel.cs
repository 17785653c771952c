/*
 * Starts the always-visible HUD widgets and opens the options dialog from its button. A click
 * moves State away from None, which blocks further clicks until the next update resets it. The
 * panel keeps the dialog it opened so that it can close it when the panel itself is destroyed.
 */
using Tidefall.Game.PlayerUi.Notifications;
using Tidefall.Game.PlayerUi.Widgets;
using Tidefall.Game.Ui;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;

namespace Tidefall.Game.PlayerUi.Hud;

/// <summary>The HUD that always shows: stats with the level, the time, the temperature, a notice and the options button.</summary>
public sealed class UiCommonHudPanel : UiBasePanelView
{
    public const string IngameOptionsPanelName = "IngameOptionsPanel";

    public CommonHudPanelState State { get; private set; }

    public UiPlayerStatsView? StatsView { get; set; }

    public UiGameTimeWidget? GameTimeWidget { get; set; }

    public UiGameTemperatureWidget? GameTemperatureWidget { get; set; }

    public NotificationWidget? NotificationWidget { get; set; }

    public SceneObject? OptionsButton { get; set; }

    public UiBaseDialogView? OptionsView { get; private set; }

    /// <summary>
    /// The button counts as shown only while the panel's own root is active too.
    /// </summary>
    public bool IsOptionsButtonShown => Root.ActiveInHierarchy && HudButtons.IsShown(OptionsButton);

    protected override void OnInitialized()
    {
        StatsView?.InitWidget(this, null);
        GameTimeWidget?.InitWidget(this, null);
        GameTemperatureWidget?.InitWidget(this, null);
        NotificationWidget?.InitWidget(this, null);
        HudButtons.OnClick(OptionsButton, OpenOptions);
    }

    /// <summary>One dialog per frame, however many clicks arrive in it.</summary>
    public void OpenOptions()
    {
        if (State != CommonHudPanelState.None) return;
        // Set before the layout check, so a click that opens nothing still uses up the frame's one
        // attempt.
        State = CommonHudPanelState.OpenOptionsView;
        if (ShippedLayouts.Has(IngameOptionsPanelName)) OptionsView = DisplayManager.Instance?.OpenDialog(IngameOptionsPanelName, null);
    }

    /// <summary>
    /// Reopens the gate for the next click; without this reset the options button would work only
    /// once.
    /// </summary>
    protected override void OnUpdate(float dt) => State = CommonHudPanelState.None;

    protected override void OnDestroyView()
    {
        // The dialog may have been closed already, so only a living one is closed here.
        if (OptionsView is { IsAlive: true }) OptionsView.Close();
        OptionsView = null;
    }
}
