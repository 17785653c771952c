/*
 * Tells the player that the purchase was not covered and offers the way to the coin packs. The
 * shop panel opens it and passes itself in the parameters, so the go-to-coins button can switch
 * that panel's tab before the dialog closes.
 */
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Frontend.Shop.Panel;

/// <summary>"InShopNotEnoughMoneyDialog": the coins do not cover the item; the go-to-coins button shows the coin packs.</summary>
public sealed class UiInShopNotEnoughMoneyDialogView : UiBaseDialogView
{
    public const string PanelParameter = "panel";

    public SceneObject? GotoMoneyTabButton { get; set; }

    public SceneObject? CloseButton { get; set; }

    public UiGameShopPanel? ShopPanel { get; private set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        // Null when the parameter is absent or of another type; the go-to-coins button then only
        // closes the dialog.
        ShopPanel = parameters?.GetValueOrDefault(PanelParameter) as UiGameShopPanel;
        if (GotoMoneyTabButton != null) UiEventListener.Get(GotoMoneyTabButton).Clicked += GoToMoneyTab;
        if (CloseButton != null) UiEventListener.Get(CloseButton).Clicked += Close;
    }

    private void GoToMoneyTab()
    {
        ShopPanel?.GoToMoneyTab();
        Close();
    }
}
