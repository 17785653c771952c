/*
 * Switches between the two crosshairs and passes hit events on to the indicator. ModeFor maps a
 * HUD mode to a crosshair mode, and SetCrosshairMode applies it by showing or hiding both views.
 * The hit indicator does not depend on the mode, so a hit event starts its flash even when the
 * crosshair is Off. Events are received from OnInitialized until OnDestroyView.
 */
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.Ui.Views;

namespace Tidefall.Game.PlayerUi.Crosshairs;

/// <summary>The centre of the HUD: the circle, the fire-weapon crosshair or none, and the hit indicator around them.</summary>
public sealed class UiCrosshairView : UiBaseWidgetView, IUiEventListener
{
    /// <summary>
    /// Guards the unsubscribe, so a view destroyed without having been initialised skips it.
    /// </summary>
    private bool _subscribed;

    public UiCircleCrosshairView? CircleCrosshairView { get; set; }

    public UiFireWeaponCrosshairView? FireWeaponCrosshairView { get; set; }

    public UiHitIndicatorView? HitIndicatorView { get; set; }

    public CrosshairMode Mode { get; private set; } = CrosshairMode.Circle;

    protected override void OnInitialized()
    {
        HitIndicatorView?.InitWidget(this, null);
        UiEventsController.GetInstance().Subscribe(UiEventType.CrosshairEvents, this);
        _subscribed = true;
    }

    /// <summary>
    /// Both aiming modes remove the crosshair: FireWeaponAim gives Off, while FireWeaponWithAim
    /// still gives FireWeapon. A mode not named here gets the circle, including one added to the
    /// enum later.
    /// </summary>
    public static CrosshairMode ModeFor(PlayerHudMode mode) => mode switch
    {
        PlayerHudMode.FireWeapon or PlayerHudMode.FireWeaponWithAim => CrosshairMode.FireWeapon,
        PlayerHudMode.SniperAim or PlayerHudMode.FireWeaponAim => CrosshairMode.Off,
        _ => CrosshairMode.Circle,
    };

    public void SetHudMode(PlayerHudMode mode) => SetCrosshairMode(ModeFor(mode));

    public void SetCrosshairMode(CrosshairMode mode)
    {
        switch (mode)
        {
            case CrosshairMode.FireWeapon:
                CircleCrosshairView?.Hide();
                FireWeaponCrosshairView?.Show(null);
                break;
            case CrosshairMode.Circle:
                CircleCrosshairView?.Show(null);
                FireWeaponCrosshairView?.Hide();
                break;
            case CrosshairMode.Off:
                CircleCrosshairView?.Hide();
                FireWeaponCrosshairView?.Hide();
                break;
            default:
                // An undefined value, such as (CrosshairMode)7, leaves before Mode is assigned, so
                // Mode still names the last mode applied.
                return;
        }
        Mode = mode;
    }

    public UiFireWeaponCrosshairView? GetFireWeaponCrosshair() => FireWeaponCrosshairView;

    public void OnUiEvent(UiEvent uiEvent)
    {
        // The overload without arguments plays the flash; it is not the Show(null) used for the
        // crosshairs.
        if (uiEvent.Type == UiEventType.CrosshairEvents && uiEvent.Text == UiEventNames.ShowHitIndicator) HitIndicatorView?.Show();
    }

    protected override void OnDestroyView()
    {
        if (!_subscribed) return;
        UiEventsController.GetInstance().Unsubscribe(UiEventType.CrosshairEvents, this);
        _subscribed = false;
    }
}
