/*
 * Passes new wallet balances from the event bus to one callback between Start and Stop; both shop
 * views own one and tie it to being shown and hidden.
 */
using Tidefall.Game.Core.Events;

namespace Tidefall.Game.Frontend.Shop.Panel;

/// <summary>Hears the wallet's balance changes while its view is shown.</summary>
public sealed class ShopBalanceListener(EventBusController bus, Action<int> onBalance) : IEventBusListener
{
    /// <summary>
    /// Makes Start and Stop repeatable: a view can stop on hide and again on destruction, yet
    /// unsubscribes once.
    /// </summary>
    private bool _listening;

    public void Start()
    {
        if (!_listening) bus.Subscribe(Topic.ShopEvents, this);
        _listening = true;
    }

    public void Stop()
    {
        if (_listening) bus.Unsubscribe(Topic.ShopEvents, this);
        _listening = false;
    }

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message.Topic == Topic.ShopEvents && message.Name == EventBusNames.ShopEvents.MoneyAmountChanged && message.Payload is int balance)
            onBalance(balance);
    }
}
