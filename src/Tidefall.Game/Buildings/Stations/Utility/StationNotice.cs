using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.PlayerUi;
using Tidefall.Host.Localization;

namespace Tidefall.Game.Buildings.Stations.Utility;

/// <summary>
/// A station's refusal as a notification: through the notification bus, which both the HUD and the inventory
/// screen (where the station panels live) show.
/// </summary>
public static class StationNotice
{
    public static void Show(GameContext game, string title, string? textKey)
    {
        if (string.IsNullOrEmpty(textKey)) return;
        game.Events.Publish(new EventBusMessage(Topic.NotificationEvents, title, ResourceIncomeNotification.CreateText(Localization.Get(textKey))));
    }
}
