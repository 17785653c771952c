using System.Globalization;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Frontend.Shop;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Widgets;

/// <summary>
/// A coin amount label: it reads the wallet when created and follows every change from then until destroyed, so
/// the label of a hidden panel is right when the panel shows again.
/// </summary>
public abstract class UiCoinAmountView : UiBaseWidgetView, IEventBusListener
{
    private bool _subscribed;

    public UiLabel? MoneyAmountLabel { get; set; }

    protected override void OnInitialized()
    {
        if (!_subscribed)
        {
            EventBusController.GetInstance().Subscribe(Topic.ShopEvents, this);
            _subscribed = true;
        }
        SetAmount(PlayerMoneyModel.GetInstance().GetMoney());
    }

    public void SetAmount(int amount)
    {
        if (MoneyAmountLabel != null) MoneyAmountLabel.Text = amount.ToString(CultureInfo.InvariantCulture);
    }

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message.Name == EventBusNames.ShopEvents.MoneyAmountChanged && message.Payload is int amount) SetAmount(amount);
    }

    protected override void OnDestroyView()
    {
        if (!_subscribed) return;
        EventBusController.GetInstance().Unsubscribe(Topic.ShopEvents, this);
        _subscribed = false;
    }
}
