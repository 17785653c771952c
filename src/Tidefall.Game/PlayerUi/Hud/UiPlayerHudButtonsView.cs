/*
 * Maps each panel button to a control button type and passes clicks to the current player's input
 * handler. OnInit does the wiring; Press can also be called directly, since it needs no instance
 * state.
 */
using Tidefall.Game.Player.Input;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;

namespace Tidefall.Game.PlayerUi.Hud;

/// <summary>The panel buttons of the HUD: shop, map, inventory and craft, through the player's input handler.</summary>
public sealed class UiPlayerHudButtonsView : UiBaseWidgetView
{
    public SceneObject? ShopButton { get; set; }

    public SceneObject? MapButton { get; set; }

    public SceneObject? InventoryButton { get; set; }

    public SceneObject? CraftButton { get; set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        HudButtons.OnClick(ShopButton, () => Press(ControlButtonType.Shop));
        HudButtons.OnClick(MapButton, () => Press(ControlButtonType.GlobalMap));
        HudButtons.OnClick(InventoryButton, () => Press(ControlButtonType.Inventory));
        HudButtons.OnClick(CraftButton, () => Press(ControlButtonType.Craft));
    }

    /// <summary>
    /// Needs the whole view to be active as well, so a hidden view reports its buttons as not
    /// shown.
    /// </summary>
    public bool IsCraftButtonShown => Root.ActiveInHierarchy && HudButtons.IsShown(CraftButton);

    public bool IsShopButtonShown => Root.ActiveInHierarchy && HudButtons.IsShown(ShopButton);

    /// <summary>
    /// Sends the pressed state only, with no release. Without a current player view or input
    /// handler the press is dropped silently.
    /// </summary>
    public static void Press(ControlButtonType type) => LevelPlayerView.Current?.InputHandler?.OnControlButton(type, true);
}
