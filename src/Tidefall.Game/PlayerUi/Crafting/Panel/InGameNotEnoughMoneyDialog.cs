using Tidefall.Game.Context;
using Tidefall.Game.Frontend.Shop.Panel;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.PlayerUi.Crafting.Panel;

/// <summary>"InGameNotEnoughMoneyDialog": the coins do not cover a skip; the go-to-coins button opens the shop at its coin packs.</summary>
public sealed class InGameNotEnoughMoneyDialog : UiBaseDialogView
{
    // Taken when the dialog is made: its button opens the shop of the level's player.
    private readonly GameContext _game = GameContext.Current;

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
        var ui = LevelPlayerView.Of(_game)?.Ui;
        ui?.OpenShopPanel();
        (ui?.ShopPanel as UiGameShopPanel)?.GoToMoneyTab();
        Close();
    }
}
