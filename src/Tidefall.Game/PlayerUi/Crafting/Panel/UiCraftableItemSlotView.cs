/*
 * Draws one craftable in a list row that can be bound again to another one. Bind stores the
 * craftable, then derives lock colours and selection from it. A click only passes the craftable to
 * the craft controller; the highlight changes in RefreshSelection, which runs on Bind and on the
 * settings message. Since each initialised row hears that message, the row that lost the selection
 * clears itself too. The subscription lasts from OnInitialized to OnDestroyView, not from bind to
 * bind.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Scrolling;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Crafting.Panel;

/// <summary>One row of the craft list: the craftable's icon, its lock colours and whether it is selected.</summary>
public sealed class UiCraftableItemSlotView : UiBaseWidgetView, IEventBusListener
{
    public const int IconSize = 130;

    public UiWidget? BackgroundSprite { get; set; }

    public UiWidget? BackgroundSpriteSelected { get; set; }

    public UiSprite? IconSprite { get; set; }

    public UiWidget? AccentIcon { get; set; }

    public CraftableItem? Craftable { get; private set; }

    public bool IsSelected { get; private set; }

    /// <summary>
    /// Kept by the list adapter: set when it shows the row and cleared when it hides it.
    /// </summary>
    public bool IsShownRow { get; set; }

    /// <summary>
    /// Takes the drag component already on the row or adds one, so a repeated call redirects it to
    /// the new scroll view instead of adding a second.
    /// </summary>
    public void SetScrollView(UiScrollView scrollView) =>
        (GetComponent<UiDragScrollView>() ?? SceneObject.AddComponent<UiDragScrollView>()).ScrollView = scrollView;

    protected override void OnInitialized()
    {
        UiEventListener.Get(SceneObject).Clicked += OnClick;
        EventBusController.GetInstance().Subscribe(Topic.CraftControllerEvents, this);
    }

    protected override void OnDestroyView() => EventBusController.GetInstance().Unsubscribe(Topic.CraftControllerEvents, this);

    public void OnEventBusMessage(EventBusMessage message)
    {
        // The topic needs no check, as the row subscribes to just one.
        if (message.Name == EventBusNames.CraftControllerEvents.CraftSettingsStateChange) RefreshSelection();
    }

    public void OnClick()
    {
        if (Craftable != null) CraftPanelPlayer.Craft?.Select(Craftable);
    }

    public void Bind(CraftableItem craftable, int playerLevel)
    {
        // Stored first, because ApplyLockColours and RefreshSelection both read it.
        Craftable = craftable;
        if (IconSprite != null)
        {
            SpriteDataHelper.SetSprite(IconSprite, craftable.Item.CommonItemProperties.Icon);
            SpriteDataHelper.FitSprite(IconSprite, IconSize, IconSize);
        }
        ApplyLockColours(playerLevel);
        RefreshSelection();
    }

    public void ApplyLockColours(int playerLevel)
    {
        if (Craftable == null) return;
        // The requirement is inclusive: for a requirement of 5, level 4 is locked and level 5 is
        // not. The accent icon marks the case in between, where the level is reached but the
        // craftable is not unlocked.
        var belowLevel = playerLevel < Craftable.LevelRequirement;
        AccentIcon?.SceneObject.SetActive(!belowLevel && !Craftable.IsUnlocked);
        if (BackgroundSprite != null) BackgroundSprite.Color = UiColorSchemeRegistry.GetColor(belowLevel ? "craft_item_background_locked" : "craft_item_background_unlocked");
        // White is set explicitly, since a rebound row may still carry the disabled tint of its
        // previous craftable.
        if (IconSprite != null) IconSprite.Color = belowLevel ? UiColorSchemeRegistry.GetColor("craft_item_icon_disabled") : Color.White;
    }

    public void RefreshSelection()
    {
        // Compared by reference, so an equal but separate object does not count as selected. The
        // null check is needed because an unbound row would otherwise match an empty selection:
        // ReferenceEquals(null, null) is true.
        IsSelected = Craftable != null && ReferenceEquals(CraftPanelPlayer.Craft?.Selected, Craftable);
        BackgroundSpriteSelected?.SceneObject.SetActive(IsSelected);
        BackgroundSprite?.SceneObject.SetActive(!IsSelected);
    }
}
