/*
 * Writes the player's level as a bare number. Initialisation reads the current level and
 * subscribes to level updates; each such message carries the new level, so the world isn't asked
 * again. The flag pairs one subscription with one removal.
 */
using System.Globalization;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.World;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Widgets;

/// <summary>The player's level number, following level-ups until the widget is destroyed.</summary>
public sealed class UiXpLevelWidget : UiBaseWidgetView, IEventBusListener
{
    private bool _subscribed;

    public UiLabel? LevelLabel { get; set; }

    protected override void OnInitialized()
    {
        // Read before the guard, so a repeated initialisation still refreshes the number; without
        // a player it shows 1.
        SetLevel(GlobalWorldController.Instance?.PlayerEntity?.Experience.Level ?? 1);
        if (_subscribed) return;
        EventBusController.GetInstance().Subscribe(Topic.PlayerLevelUpdate, this);
        _subscribed = true;
    }

    public void SetLevel(int level)
    {
        if (LevelLabel != null) LevelLabel.Text = level.ToString(CultureInfo.InvariantCulture);
    }

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message is PlayerLevelUpdateMessage update) SetLevel(update.Level);
    }

    protected override void OnDestroyView()
    {
        if (!_subscribed) return;
        EventBusController.GetInstance().Unsubscribe(Topic.PlayerLevelUpdate, this);
        _subscribed = false;
    }
}
