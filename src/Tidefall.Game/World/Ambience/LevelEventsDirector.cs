using Tidefall.Game.Core.Events;
using Tidefall.Game.Level;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.World.Time;
using Tidefall.Host.Localization;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.World.Ambience;

/// <summary>
/// The level's events: follows the locations the player is in, and at every restart of its 30 to 60 s timer may
/// raise a storm (at most one per game day of real time), which washes loot ashore.
/// </summary>
public sealed class LevelEventsDirector : LevelLogicPreplacedController, IEventBusListener
{
    public const int MinTimerSeconds = 30;
    public const int MaxTimerSeconds = 60;
    public const int StormRollAbove = 89;
    public const string StormNotificationKey = "ui-storm_event_notification";

    private readonly List<LocationModifier> _modifiers = [];
    private DateTime _lastStorm;
    private bool _active;

    public float Timer { get; private set; }

    public IReadOnlyList<LocationModifier> ActiveModifiers => _modifiers;

    public override void Init()
    {
        Timer = GameRandom.Range(MinTimerSeconds, MaxTimerSeconds);
        _lastStorm = GameTimeController.GetUtcNow();
        EventBusController.GetInstance().Subscribe(Topic.ZoneStateUpdate, this);
        _active = true;
    }

    public override void Update(float dt)
    {
        if (!_active) return;
        Timer -= dt;
        if (Timer > 0f) return;
        Timer = GameRandom.Range(MinTimerSeconds, MaxTimerSeconds);
        CheckStorm();
    }

    public override void Unload()
    {
        _active = false;
        EventBusController.GetInstance().Unsubscribe(Topic.ZoneStateUpdate, this);
    }

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message is not ZoneStateUpdateMessage update) return;
        if (update.Activated)
        {
            _modifiers.Add(update.Modifier);
            return;
        }
        var index = _modifiers.FindLastIndex(m => m.ModifierType == update.Modifier.ModifierType);
        if (index >= 0) _modifiers.RemoveAt(index);
    }

    /// <summary>More than a game day of real time since the last storm, and a roll above 89 of 100.</summary>
    public bool CheckStorm()
    {
        var now = GameTimeController.GetUtcNow();
        if ((now - _lastStorm).TotalSeconds <= GameTimeController.CycleLength || GameRandom.Range(0, 100) <= StormRollAbove) return false;
        _lastStorm = now;
        var bus = EventBusController.GetInstance();
        bus.Publish(new EventBusMessage(Topic.LevelEvents, EventBusNames.LevelEvents.AfterStormEvent, null));
        bus.Publish(new EventBusMessage(Topic.NotificationEvents, EventBusNames.NotificationEvents.StormEventNotification,
            ResourceIncomeNotification.CreateText(Localization.Get(StormNotificationKey))));
        return true;
    }
}
