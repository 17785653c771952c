using Tidefall.Game.Frontend.Shop.Panel;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.PlayerUi.Crafting.Panel;

/// <summary>"InGameNotEnoughMoneyDialog": the coins do not cover a skip; the go-to-coins button opens the shop at its coin packs.</summary>
public sealed class InGameNotEnoughMoneyDialog : UiBaseDialogView
{
    public SceneObject? GotoMoneyTabButton { get; set; }

    public SceneObject? CloseButton { get; set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (GotoMoneyTabButton != null) UiEventListener.Get(GotoMoneyTabButton).Clicked += GoToMoneyTab;
        if (CloseButton != null) UiEventListener.Get(CloseButton).Clicked += Close;
    }

    private void GoToMoneyTab()
    {
        // Straight to the player's shop: the dialog sits over a panel that holds the player's input.
        var ui = LevelPlayerView.Current?.Ui;
        ui?.OpenShopPanel();
        (ui?.ShopPanel as UiGameShopPanel)?.GoToMoneyTab();
        Close();
    }
}
