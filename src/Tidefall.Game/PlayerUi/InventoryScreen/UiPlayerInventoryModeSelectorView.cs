/*
 * Draws the header from the inventory panel's mode and flips that mode on a click. It keeps no
 * mode of its own, so Refresh must run after each change made elsewhere.
 */
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.InventoryScreen;

/// <summary>The right side's header: the title of what shows, and a button with the icon of what it would switch to.</summary>
public sealed class UiPlayerInventoryModeSelectorView : UiBaseWidgetView
{
    public SceneObject? ChangeModeButton { get; set; }

    public UiSprite? ChangeModeIcon { get; set; }

    public UiLabel? TitleLabel { get; set; }

    public UiPlayerInventoryPanel? Panel { get; set; }

    protected override void OnInitialized()
    {
        if (ChangeModeButton != null) UiEventListener.Get(ChangeModeButton).Clicked += OnClicked;
    }

    protected override void OnShown() => Refresh();

    public void Refresh()
    {
        if (Panel == null) return;
        var toggle = Panel.GetViewData(Panel.GetToggleMode());
        // Without an icon name the button keeps the sprite it had.
        if (ChangeModeIcon != null && !string.IsNullOrEmpty(toggle?.Icon)) SpriteDataHelper.SetSprite(ChangeModeIcon, toggle.Icon);
        if (TitleLabel != null) TitleLabel.Text = Localization.Get(Panel.GetViewData(Panel.Mode)?.LocalizedTitle ?? "");
    }

    public void OnClicked()
    {
        // With no custom panel open, the toggle mode in Inbox is Inbox again, so the click ends
        // here.
        if (Panel == null || Panel.GetToggleMode() == Panel.Mode) return;
        // The mode changes first, since Refresh reads the title and the next icon from it.
        Panel.SetMode(Panel.GetToggleMode());
        Refresh();
    }
}
