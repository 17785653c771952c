using Tidefall.Game.PlayerUi.Hud;
using Tidefall.Game.Ui;
using Tidefall.Host.Input;
using Tidefall.Host.Objects;

namespace Tidefall.Game.PlayerUi;

/// <summary>
/// The desktop keys of the HUD's buttons: each does what a click on its button does, and only while that button
/// shows and no dialog or panel covers the HUD. Esc is the front end's: it closes the top window first.
/// </summary>
public sealed class PlayerUiShortcuts : Component
{
    public void Tick(PlayerViewUiComponent ui)
    {
        if (DisplayManager.Instance?.GetCurrentScreen() is not { IsUiOpen: false }) return;
        var input = Engine.Input;
        if (ui.PlayerHudPanel is not { IsShown: true } hud) return;
        if (hud.PlayerHudButtons is { IsCraftButtonShown: true } && input.WasKeyPressed(Key.C))
            UiPlayerHudButtonsView.Press(Player.Input.ControlButtonType.Craft);
        if (hud.PlayerHudButtons is { IsShopButtonShown: true } && input.WasKeyPressed(Key.B))
            UiPlayerHudButtonsView.Press(Player.Input.ControlButtonType.Shop);
        if (hud.WeaponViewHud is { } weapon)
        {
            if (weapon.IsReloadButtonShown && input.WasKeyPressed(Key.R)) weapon.Reload();
            if (weapon.IsAimButtonShown && input.WasMousePressed(MouseButton.Right)) weapon.ToggleAim();
        }
        if (hud.SniperRifleAimView is { IsShown: true } scope && input.WasMousePressed(MouseButton.Right)) scope.ExitAim();
        if (hud.ConstructionButtons is { IsShown: true } construction) TickConstruction(construction, input);
    }

    private static void TickConstruction(UiConstructionButtonsView view, InputState input)
    {
        if (view.IsButtonShown(view.AcceptButton) && input.WasKeyPressed(Key.Enter)) UiConstructionButtonsView.Accept();
        if (view.IsButtonShown(view.PlusButton) && input.WasKeyPressed(Key.PageUp)) UiConstructionButtonsView.Raise();
        if (view.IsButtonShown(view.MinusButton) && input.WasKeyPressed(Key.PageDown)) UiConstructionButtonsView.Lower();
        if (view.IsButtonShown(view.RotateToLeftItemButton) && input.WasKeyPressed(Key.Z)) UiConstructionButtonsView.Rotate(false);
        if (view.IsButtonShown(view.RotateToRightItemButton) && input.WasKeyPressed(Key.X)) UiConstructionButtonsView.Rotate(true);
        if (view.IsButtonShown(view.GridButton) && input.WasKeyPressed(Key.G)) view.ToggleGrid();
    }
}
