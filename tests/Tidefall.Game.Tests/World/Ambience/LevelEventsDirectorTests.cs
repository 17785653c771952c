/*
 * Checks when the level events director starts a storm, how its timer restarts and how it keeps
 * the location modifiers. Time comes from a clock the test moves by hand and chance from a seeded
 * generator, so runs repeat. The director is driven through CheckStorm, Update or messages on the
 * event bus. A fake listener on the bus collects what it publishes. Clock, random source and bus
 * are shared static state, so Dispose has to reset them.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.World.Ambience;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.World.Ambience;

public sealed class LevelEventsDirectorTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly FakeBusListener _bus = new();
    private readonly LevelEventsDirector _director;
    /// <summary>
    /// The clock reads this field again at each call, so assigning a later time moves the game's
    /// clock at once.
    /// </summary>
    private DateTime _now = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public LevelEventsDirectorTests()
    {
        // Clock, seed and listeners are set up before the director exists, so its Init already
        // sees the fixed time and none of its messages is missed.
        GameClock.Use(() => _now);
        GameRandom.Seed(3);
        EventBusController.GetInstance().Subscribe(Topic.LevelEvents, _bus);
        EventBusController.GetInstance().Subscribe(Topic.NotificationEvents, _bus);
        _director = new SceneObject(_host.Engine, "Scripts").AddComponent<LevelEventsDirector>();
        _director.Init();
    }

    public void Dispose()
    {
        // The director is unloaded while its host still exists, and the static state is reset
        // last.
        _director.Unload();
        _host.Dispose();
        GameClock.Reset();
        Tidefall.Host.StaticReset.ResetAll();
    }

    /// <summary>
    /// More than 1200 seconds must have passed: at 1200 no roll succeeds, at 1201 one can. With one
    /// chance in ten, 200 misses in a row have odds of about 7 in 10 billion, and the loop ends at
    /// the first storm.
    /// </summary>
    [Theory]
    [InlineData(1200, false)]
    [InlineData(1201, true)]
    public void A_storm_comes_only_once_a_game_day_of_real_time_has_passed_and_then_one_roll_in_ten(int seconds, bool stormy)
    {
        _now = _now.AddSeconds(seconds);
        var storms = 0;
        for (var i = 0; i < 200 && storms == 0; i++)
        {
            if (_director.CheckStorm()) storms++;
        }
        Assert.Equal(stormy, storms == 1);
        if (!stormy) return;
        Assert.Equal([EventBusNames.LevelEvents.AfterStormEvent, EventBusNames.NotificationEvents.StormEventNotification],
            _bus.Messages.Select(m => m.Name));
        // The storm clock restarted with it.
        for (var i = 0; i < 200; i++) Assert.False(_director.CheckStorm());
    }

    [Fact]
    public void The_timer_restarts_between_30_and_60_seconds_and_checks_for_a_storm_each_time()
    {
        // An hour is well past the 1200 seconds, so a storm is possible from the first check.
        // Update's seconds count down the timer but don't move this clock.
        _now = _now.AddHours(1);
        var restarts = 0;
        // At no more than 60 seconds a round, 20000 steps leave room for over 300 checks, so the
        // loop normally ends early with a storm.
        for (var i = 0; i < 20000 && _bus.Messages.Count == 0; i++)
        {
            var before = _director.Timer;
            _director.Update(1f);
            // The timer only falls between checks, so a higher value after Update means it was
            // restarted in that step.
            if (_director.Timer > before)
            {
                restarts++;
                Assert.InRange(_director.Timer, 30f, 59f);
            }
        }
        Assert.True(restarts > 0);
        Assert.Contains(_bus.Messages, m => m.Name == EventBusNames.LevelEvents.AfterStormEvent);
    }

    [Fact]
    public void Locations_add_their_modifiers_and_take_the_last_of_their_type_away()
    {
        var bus = EventBusController.GetInstance();
        bus.Publish(new ZoneStateUpdateMessage(true, new LocationModifier(LocationModifierType.Forest, true)));
        bus.Publish(new ZoneStateUpdateMessage(true, new LocationModifier(LocationModifierType.RebelBase, true)));
        bus.Publish(new ZoneStateUpdateMessage(true, new LocationModifier(LocationModifierType.Forest, false)));
        // Leaving removes by type and ignores the flag. The list is Forest true, RebelBase true,
        // Forest false; the message carries Forest true, yet the last Forest, the one with false,
        // goes and the first stays.
        bus.Publish(new ZoneStateUpdateMessage(false, new LocationModifier(LocationModifierType.Forest, true)));
        Assert.Equal([new(LocationModifierType.Forest, true), new(LocationModifierType.RebelBase, true)], _director.ActiveModifiers);
    }

    private sealed class FakeBusListener : IEventBusListener
    {
        public List<EventBusMessage> Messages { get; } = [];

        public void OnEventBusMessage(EventBusMessage message) => Messages.Add(message);
    }
}
