/*
 * Assembles the player's HUD from optional child widgets and passes hands mode, hint and
 * interaction progress on to them. OnInitialized starts the children and then selects empty hands,
 * since SetHandsMode relies on started views. Showing the panel shows its permanent widgets and
 * subscribes to notifications, which feed the income popup; hiding reverses both. The hands mode
 * is kept apart from this cycle and changes only through SetHandsMode.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Input;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.PlayerUi.Crafting.Panel;
using Tidefall.Game.PlayerUi.Crosshairs;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.PlayerUi.Notifications;
using Tidefall.Game.PlayerUi.Quests;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Logging;

namespace Tidefall.Game.PlayerUi.Hud;

/// <summary>
/// The HUD of what the player holds: the move stick, the quick slots, the panel buttons, the crosshair, the hints,
/// the income popup and one button set per hands mode. It hears notifications only while shown.
/// </summary>
public sealed class UiPlayerHudPanel : UiBasePanelView, IEventBusListener
{
    public const string WrongNotificationMessage = "NotificationEvents payload is not a ResourceIncomeNotification: ";

    /// <summary>
    /// Guards against a double subscription when the panel is shown twice without a hide in
    /// between.
    /// </summary>
    private bool _subscribed;

    public UiScreenJoystick? ScreenJoystick { get; set; }

    public QuickSlotsWidget? QuickSlotsWidget { get; set; }

    public UiPlayerHudButtonsView? PlayerHudButtons { get; set; }

    public UiCrosshairView? CrosshairView { get; set; }

    public UiInteractiveObjectHintView? InteractiveObjectHint { get; set; }

    public UiResourceIncomeWidget? ResourceIncomeWidget { get; set; }

    public UiDayQuestHudWidget? DayQuestHudWidget { get; set; }

    public UiInteractionIndicatorView? InteractionIndicatorView { get; set; }

    public UiCraftViewHud? CraftViewHud { get; set; }

    public UiEmptyHandsViewHud? EmptyHandsViewHud { get; set; }

    public UiWeaponViewHud? WeaponViewHud { get; set; }

    public SniperRifleAimView? SniperRifleAimView { get; set; }

    public UiMeleeWeaponViewHud? MeleeWeaponViewHud { get; set; }

    public UiConstructionButtonsView? ConstructionButtons { get; set; }

    public PlayerHudMode HudMode { get; private set; }

    protected override void OnInitialized()
    {
        // The widgets of later features may be missing from the layout; each present one starts in this order.
        UiBaseWidgetView?[] children =
        [
            ScreenJoystick, QuickSlotsWidget, PlayerHudButtons, CrosshairView, InteractiveObjectHint, ResourceIncomeWidget,
            CraftViewHud, EmptyHandsViewHud, WeaponViewHud, SniperRifleAimView, MeleeWeaponViewHud, ConstructionButtons,
            DayQuestHudWidget, InteractionIndicatorView,
        ];
        // Runs before any Show, Hide or SetHudMode call below, because InitWidget is what wires
        // the children.
        foreach (var child in children) child?.InitWidget(this, null);
        // The popup has nothing to show until the first income notification arrives.
        ResourceIncomeWidget?.Hide();
        SetHandsMode(PlayerHudMode.EmptyHands);
    }

    /// <summary>
    /// Each view gets the same mode and decides for itself whether to show. The weapon, melee,
    /// construction and empty-hands sets answer to different modes, so one appears as the others
    /// hide. A new button set has to be added here as well as to the child list.
    /// </summary>
    public void SetHandsMode(PlayerHudMode mode)
    {
        HudMode = mode;
        WeaponViewHud?.SetHudMode(mode);
        MeleeWeaponViewHud?.SetHudMode(mode);
        ConstructionButtons?.SetHudMode(mode);
        EmptyHandsViewHud?.SetHudMode(mode);
        SniperRifleAimView?.SetHudMode(mode);
        CrosshairView?.SetHudMode(mode);
    }

    public UiFireWeaponCrosshairView? GetFireWeaponCrosshair() => CrosshairView?.GetFireWeaponCrosshair();

    public void ShowInteractiveHint(string text) => InteractiveObjectHint?.SetText(text);

    /// <summary>
    /// Also brings the ring into view when it is hidden; HideInteractionIndicator has to be called
    /// to take it away again.
    /// </summary>
    public void SetInteractionProgress(float value) => InteractionIndicatorView?.SetProgress(value);

    public void HideInteractionIndicator(bool immediate) => InteractionIndicatorView?.HideIndicator(immediate);

    public void OnEventBusMessage(EventBusMessage message)
    {
        // Messages of other topics are ignored without a log entry, whereas a wrong payload on
        // this topic is logged as an error.
        if (message.Topic != Topic.NotificationEvents) return;
        if (message.Payload is ResourceIncomeNotification notification) ResourceIncomeWidget?.Show(notification);
        else Log.Error(WrongNotificationMessage + message.Name);
    }

    /// <summary>
    /// The button sets are not touched here: their visibility comes from the last SetHandsMode
    /// call.
    /// </summary>
    protected override void OnShown()
    {
        ScreenJoystick?.Show(null);
        QuickSlotsWidget?.Show(null);
        DayQuestHudWidget?.Show(null);
        // Checked after the widgets are shown, so a repeated show still refreshes them but does
        // not subscribe again.
        if (_subscribed) return;
        EventBusController.GetInstance().Subscribe(Topic.NotificationEvents, this);
        _subscribed = true;
    }

    protected override void OnHide()
    {
        // Comes first, so the popup hidden below is not reopened by a later notification while the
        // panel is hidden.
        Unsubscribe();
        ScreenJoystick?.Hide();
        QuickSlotsWidget?.Hide();
        ResourceIncomeWidget?.Hide();
        DayQuestHudWidget?.Hide();
    }

    /// <summary>
    /// Covers a panel destroyed while still shown; otherwise the event bus would keep a reference
    /// to it.
    /// </summary>
    protected override void OnDestroyView() => Unsubscribe();

    /// <summary>
    /// Does nothing when not subscribed, so a hide followed by a destroy unsubscribes once.
    /// </summary>
    private void Unsubscribe()
    {
        if (!_subscribed) return;
        EventBusController.GetInstance().Unsubscribe(Topic.NotificationEvents, this);
        _subscribed = false;
    }
}
