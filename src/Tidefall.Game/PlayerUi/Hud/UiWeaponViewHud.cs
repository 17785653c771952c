/*
 * Wires the fire weapon buttons to item commands and shows them for the three fire weapon modes.
 * Attack and use raise separate press and release commands, while reload and aim raise one command
 * per click. Jump and picking up act directly on the current player. SetHudMode also decides
 * whether the aim button is offered.
 */
using Tidefall.Game.Player.Commands;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;

namespace Tidefall.Game.PlayerUi.Hud;

/// <summary>The buttons of a fire weapon: attack, aim, reload, use, jump and picking up what lies near.</summary>
public sealed class UiWeaponViewHud : UiBaseWidgetView
{
    public SceneObject? AimButton { get; set; }

    public SceneObject? ReloadButton { get; set; }

    public SceneObject? AttackButton { get; set; }

    public SceneObject? AttackRightButton { get; set; }

    public SceneObject? JumpButton { get; set; }

    public SceneObject? UseButton { get; set; }

    public SceneObject? GetItemFromGroundButton { get; set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        HudButtons.OnClick(ReloadButton, Reload);
        HudButtons.OnPressRaise<ActionPressedCommand, ActionReleasedCommand>(AttackButton);
        HudButtons.OnPressRaise<ActionPressedCommand, ActionReleasedCommand>(AttackRightButton);
        HudButtons.OnClick(AimButton, ToggleAim);
        HudButtons.OnPressRaise<UsePressedCommand, UseReleasedCommand>(UseButton);
        HudButtons.OnClick(JumpButton, HudButtons.Jump);
        // The player is looked up on each click; without a player view or world interaction the
        // rest of the chain is skipped.
        HudButtons.OnClick(GetItemFromGroundButton, () => LevelPlayerView.Current?.WorldInteraction?.NearItemTracker.PickUp());
    }

    public bool IsAimButtonShown => Root.ActiveInHierarchy && HudButtons.IsShown(AimButton);

    public bool IsReloadButtonShown => Root.ActiveInHierarchy && HudButtons.IsShown(ReloadButton);

    public void Reload() => ItemButtonCommands.Raise<ReloadCommand>();

    /// <summary>
    /// Carries no state: the view does not know whether the player is aiming, and listeners must
    /// work out the new state.
    /// </summary>
    public void ToggleAim() => ItemButtonCommands.Raise<AimToggleCommand>();

    public void SetHudMode(PlayerHudMode mode)
    {
        switch (mode)
        {
            case PlayerHudMode.FireWeapon:
                Show(null);
                // Set on every switch, since a change from a weapon with aim reaches this case
                // without a Hide and would leave the button visible.
                HudButtons.SetShown(AimButton, false);
                break;
            // Aiming keeps the same buttons as not aiming, so the aim button stays available to
            // leave the aim.
            case PlayerHudMode.FireWeaponWithAim or PlayerHudMode.FireWeaponAim:
                Show(null);
                HudButtons.SetShown(AimButton, true);
                break;
            default:
                Hide();
                break;
        }
    }
}
