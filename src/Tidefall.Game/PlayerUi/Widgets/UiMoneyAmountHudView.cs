using Tidefall.Game.PlayerUi.Hud;
using Tidefall.Game.Ui;
using Tidefall.Host.Objects;

namespace Tidefall.Game.PlayerUi.Widgets;

/// <summary>The coin amount with a button to the shop.</summary>
public sealed class UiMoneyAmountHudView : UiCoinAmountView
{
    public SceneObject? OpenShopButton { get; set; }

    protected override void OnInitialized()
    {
        base.OnInitialized();
        HudButtons.OnClick(OpenShopButton, OpenShop);
    }

    /// <summary>The shop joins with its own layout; until then the button opens nothing.</summary>
    public static void OpenShop()
    {
        if (ShippedLayouts.Has(PlayerViewUiComponent.ShopPanelName)) DisplayManager.Instance?.OpenPanel(PlayerViewUiComponent.ShopPanelName, null);
    }
}
