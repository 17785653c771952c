using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Level;
using Tidefall.Game.Player.Stats;
using Tidefall.Game.Player.View;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.World.Time;
using Tidefall.Host.Localization;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.World.Ambience;

/// <summary>
/// The level's events: follows the locations the player is in, and at every restart of its 30 to 60 s timer may
/// raise a storm (at most one per game day of real time), which washes loot ashore. It can also weigh how much of a
/// threat the player is and how big a group to send at him, and owns the <see cref="EnvironmentEnemyManager"/>
/// that would place such groups; nothing sends any yet.
/// </summary>
public sealed class LevelEventsDirector : LevelLogicPreplacedController, IEventBusListener
{
    public const int MinTimerSeconds = 30;
    public const int MaxTimerSeconds = 60;
    public const int StormRollAbove = 89;
    public const string StormNotificationKey = "ui-storm_event_notification";

    /// <summary>Below this player level nobody counts as a threat.</summary>
    public const int ThreatFromLevel = 4;

    /// <summary>The radius kept free of live targets above the player for him to count as in the open.</summary>
    public const float OpenSpaceRadius = 15f;

    /// <summary>Points a weapon carried adds to the player's threat.</summary>
    public static readonly IReadOnlyDictionary<string, int> WeaponThreat = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["ak47"] = 5, ["m16"] = 5, ["p90"] = 5, ["mp5"] = 5, ["desert_eagle"] = 5, ["svd"] = 8, ["barrett"] = 8, ["rg6"] = 10, ["rocket_launcher"] = 10,
    };

    private readonly GameContext _game = GameContext.Current;

    private readonly List<LocationModifier> _modifiers = [];
    private DateTime _lastStorm;
    private bool _active;

    public float Timer { get; private set; }

    public IReadOnlyList<LocationModifier> ActiveModifiers => _modifiers;

    public EnvironmentEnemyManager? EnemyManager { get; private set; }

    public override void Init()
    {
        EnemyManager = SceneObject.AddComponent<EnvironmentEnemyManager>();
        EnemyManager.Init(_game.LevelIfAny?.PlayerView as PlayerViewController);
        Timer = GameRandom.Range(MinTimerSeconds, MaxTimerSeconds);
        _lastStorm = GameTimeController.GetUtcNow();
        EventBusController.GetInstance().Subscribe(Topic.ZoneStateUpdate, this);
        _active = true;
    }

    public override void Update(float dt)
    {
        if (!_active) return;
        EnemyManager?.Tick();
        Timer -= dt;
        if (Timer > 0f) return;
        Timer = GameRandom.Range(MinTimerSeconds, MaxTimerSeconds);
        CheckStorm();
    }

    public override void Unload()
    {
        _active = false;
        EventBusController.GetInstance().Unsubscribe(Topic.ZoneStateUpdate, this);
        EnemyManager?.Unload();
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

    /// <summary>
    /// How much of a threat the player is: nothing below level 4; else the points of the listed weapons he carries,
    /// 5 to 9 more in the open and 10 to 14 more when his health is low.
    /// </summary>
    public int GetThreatScore()
    {
        if (_game.WorldIfAny?.PlayerEntity is not { } player || player.Experience.Level < ThreatFromLevel) return 0;
        var items = _game.Catalogue.Items;
        var inventory = player.Inventory.PlayerInventory;
        var score = WeaponThreat.Where(w => inventory.CountItem(items.GetItem(w.Key)) > 0).Sum(w => w.Value);
        if (_game.LevelIfAny?.PlayerView is PlayerViewController view && view.IsSpaceFree(OpenSpaceRadius)) score += GameRandom.Range(5, 10);
        if (player.Stats.MainStats.Health.State == PlayerStatState.Low) score += GameRandom.Range(10, 15);
        return score;
    }

    /// <summary>A group of 6 by day; at night 5, now and then (one roll in twenty) 8.</summary>
    public int GetGroupSize()
    {
        var progress = _game.Clock.GetDayProgress();
        if (progress is >= 0.1f and <= 0.9f) return 6;
        return GameRandom.Range(0, 100) < 5 ? 8 : 5;
    }
}
