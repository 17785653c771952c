/*
 * Sets the labels and visibility of two buttons from one state, and lets the same state decide
 * what a click does. SetState stores the state before it draws, and the click handlers read it
 * only when pressed, so a change of state needs no new wiring. Clicks are passed on as HUD control
 * presses.
 */
using Tidefall.Game.Player.Input;
using Tidefall.Game.PlayerUi.Hud;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.InventoryScreen;

/// <summary>
/// A pair of buttons for the screen's right side by state: craft and inbox, craft and equipment, or equipment and
/// take-all. The screen does not mount it; openers name a state in "panel_buttons_state".
/// </summary>
public sealed class UiPlayerInventoryRightButtonBlockWidget : UiBaseWidgetView
{
    public SceneObject? FirstButton { get; set; }

    public UiLabel? FirstButtonLabel { get; set; }

    public SceneObject? SecondButton { get; set; }

    public UiLabel? SecondButtonLabel { get; set; }

    public PlayerInventoryRightButtonBlockState State { get; private set; }

    protected override void OnInitialized()
    {
        if (FirstButton != null) UiEventListener.Get(FirstButton).Clicked += OnFirstClicked;
        if (SecondButton != null) UiEventListener.Get(SecondButton).Clicked += OnSecondClicked;
        // Draws the state held at set-up, so the buttons match it before anyone calls SetState.
        SetState(State);
    }

    public void SetState(PlayerInventoryRightButtonBlockState state)
    {
        State = state;
        var (first, second) = state switch
        {
            PlayerInventoryRightButtonBlockState.EquipmentPanel => ("ui-button_craft", "ui-button_inbox"),
            PlayerInventoryRightButtonBlockState.InboxPanel => ("ui-button_craft", "ui-equipment"),
            PlayerInventoryRightButtonBlockState.InventoryPanel => ("ui-equipment", "ui-take_all"),
            _ => (null, null),
        };
        // A state outside the three listed gives null for both keys, which hides both buttons and
        // leaves their old texts.
        FirstButton?.SetActive(first != null);
        SecondButton?.SetActive(second != null);
        if (first != null && FirstButtonLabel != null) FirstButtonLabel.Text = Localization.Get(first);
        if (second != null && SecondButtonLabel != null) SecondButtonLabel.Text = Localization.Get(second);
    }

    public void OnFirstClicked()
    {
        // These cases must agree with the labels in SetState: craft for the equipment and inbox
        // states, equipment for the inventory state.
        switch (State)
        {
            case PlayerInventoryRightButtonBlockState.EquipmentPanel:
            case PlayerInventoryRightButtonBlockState.InboxPanel:
                UiPlayerHudButtonsView.Press(ControlButtonType.Craft);
                break;
            case PlayerInventoryRightButtonBlockState.InventoryPanel:
                UiPlayerHudButtonsView.Press(ControlButtonType.Inventory);
                break;
        }
    }

    public void OnSecondClicked()
    {
        // The label reads inbox in one of these states and equipment in the other, yet both press
        // the same Inventory control.
        if (State is PlayerInventoryRightButtonBlockState.EquipmentPanel or PlayerInventoryRightButtonBlockState.InboxPanel)
            UiPlayerHudButtonsView.Press(ControlButtonType.Inventory);
    }
}
