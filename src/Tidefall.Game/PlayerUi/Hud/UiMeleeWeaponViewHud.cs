/*
 * Wires the melee buttons to item commands and shows the set for the melee mode alone. Attack and
 * use raise a command on press and another on release, so holding a button can be told from
 * tapping it. Jump goes straight to the player's movement.
 */
using Tidefall.Game.Player.Commands;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;

namespace Tidefall.Game.PlayerUi.Hud;

/// <summary>The buttons of a melee weapon or tool: attack, use, jump and picking up what lies near.</summary>
public sealed class UiMeleeWeaponViewHud : UiBaseWidgetView
{
    public SceneObject? AttackButton { get; set; }

    public SceneObject? AttackRightButton { get; set; }

    public SceneObject? JumpButton { get; set; }

    public SceneObject? UseButton { get; set; }

    public UiBaseWidgetView? PickUpItemButton { get; set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        HudButtons.OnPressRaise<ActionPressedCommand, ActionReleasedCommand>(AttackButton);
        // Both attack buttons raise the same commands, so listeners cannot tell which one was
        // used.
        HudButtons.OnPressRaise<ActionPressedCommand, ActionReleasedCommand>(AttackRightButton);
        HudButtons.OnPressRaise<UsePressedCommand, UseReleasedCommand>(UseButton);
        HudButtons.OnClick(JumpButton, HudButtons.Jump);
        PickUpItemButton?.InitWidget(this, null);
    }

    public void SetHudMode(PlayerHudMode mode)
    {
        // Other modes hide the view, including those it does not know.
        if (mode == PlayerHudMode.MeleeWeapon) Show(null);
        else Hide();
    }
}
