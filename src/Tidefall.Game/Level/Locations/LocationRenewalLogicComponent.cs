using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Level.Locations;

/// <summary>
/// Renews the level's looted and used objects when the player arrives by travel after the period has run out.
/// It restores in the last layer but one, so every listener has subscribed before it publishes.
/// </summary>
public sealed class LocationRenewalLogicComponent : EntityLogicComponent
{
    public const string LOCATION_RENEW_MESSAGE_NAME = EventBusNames.LevelEvents.LocationRenewMessage;

    // Taken when the entity is made: a level without the game's world (a test level) never arrives by travel.
    private readonly GameContext _game = GameContext.Current;
    private LocationRenewalDataComponent? _data;

    protected override void Init()
    {
        RestoreOrder = LogicRestoreOrder.LocationRenewal;
        _data = Entity!.GetDataComponent<LocationRenewalDataComponent>();
    }

    /// <summary>Loading a save into a level is no arrival by travel, so it never renews.</summary>
    protected override void Restore()
    {
        if (_game.WorldIfAny?.IsArrivingByTravel() != true || _data == null) return;
        Entity!.RegisterForSave();
        var now = GameClock.UtcNow;
        var elapsedHours = (now - _data.RenewalTime).TotalHours;
        if (elapsedHours <= _data.HoursToRenewal) return;
        _data.RenewalTime = now;
        _game.Events.Publish(new EventBusMessage(Topic.LevelEvents, LOCATION_RENEW_MESSAGE_NAME, null));
    }
}
