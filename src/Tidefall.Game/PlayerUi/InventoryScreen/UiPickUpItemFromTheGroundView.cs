/*
 * Turns changes of the world item near the player into the button's state. A live item in the
 * message sets the icon and shows the button, and any other payload hides it. A click picks
 * nothing up here: it hands the PickUpItem control to the current player's input handler, if there
 * is one. The subscription runs from OnInitialized to OnDestroyView, so a hidden button still
 * hears the message that brings it back.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Player.Input;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.World.WorldItems;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.InventoryScreen;

/// <summary>The HUD's pick-up button: it shows the icon of the item lying near the player, and only while there is one.</summary>
public sealed class UiPickUpItemFromTheGroundView : UiBaseWidgetView, IEventBusListener
{
    private const int IconSize = 80;

    public UiSprite? IconSprite { get; set; }

    protected override void OnInitialized()
    {
        UiEventListener.Get(SceneObject).Clicked += OnClicked;
        EventBusController.GetInstance().Subscribe(Topic.PlayerEvents, this);
        Hide();
    }

    protected override void OnDestroyView() => EventBusController.GetInstance().Unsubscribe(Topic.PlayerEvents, this);

    public static void OnClicked() => LevelPlayerView.Current?.InputHandler?.OnControlButton(ControlButtonType.PickUpItem, true);

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message.Name != EventBusNames.PlayerEvents.OnNearWorldItemChange) return;
        if (message.Payload is WorldItem { IsAlive: true } item)
        {
            if (IconSprite != null)
            {
                SpriteDataHelper.SetSprite(IconSprite, ItemBaseManager.GetInstance().GetItem(item.ItemName).CommonItemProperties?.Icon);
                SpriteDataHelper.FitSprite(IconSprite, IconSize, IconSize);
            }
            // Going straight from one item to another only swaps the icon, as the button is
            // already shown.
            if (!IsShown) Show(null);
        }
        else if (IsShown)
        {
            Hide();
        }
    }
}
