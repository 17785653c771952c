/*
 * Drives a camp entity and its alert horn through events and direct calls, and checks who is
 * fielded, when the horn sounds and what a save record keeps. The constructor freezes the clock,
 * builds a level manager with the services the entities use, then creates horn and camp and
 * restores them in one pass. Tests mark waypoints free or busy first, activate the camp through
 * its event, and read the outcome from the living enemies, the camp's data and the horn's view.
 * Clock and engine bed are shared by the steps of a test and given up in Dispose.
 */
using Tidefall.Game.Core.Sound;
using Tidefall.Game.Creatures.Humanoids;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Entities.Lod;
using Tidefall.Game.Entities.Registry;
using Tidefall.Game.Level;
using Tidefall.Game.Level.Locations;
using Tidefall.Game.Level.RebelBase;
using Tidefall.Game.Tests.Creatures;
using Tidefall.Host.Objects;
using Tidefall.Host.Scenes;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Level.RebelBase;

/// <summary>The shipped camp and its horn as level entities, manned from the shipped humanoids, without a scene.</summary>
public sealed class RebelBaseRulesTests : IDisposable
{
    /// <summary>
    /// The cooldown test measures its offsets from this instant, so the outcome does not depend on
    /// when the tests run.
    /// </summary>
    private static readonly DateTime Now = new(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly CreatureBed _bed = new();
    private readonly LevelEntityRegistry _registry = new();
    private readonly EntityController _camp;
    private readonly EntityController _horn;
    /// <summary>
    /// Alert events in the order they arrived. A payload that is anything but a true bool, null
    /// included, is recorded as false.
    /// </summary>
    private readonly List<bool> _alerts = [];

    public RebelBaseRulesTests()
    {
        // Frozen before any entity exists, so nothing created below can pick up the real time.
        GameClock.Freeze(Now);
        var manager = new SceneObject(_bed.Host.Engine, "LevelManager") { KeepAlive = true }.AddComponent<LevelManager>();
        manager.Initialize();
        manager.ObjectPoolController!.EnablePooling();
        manager.LevelEntityRegistry = _registry;
        manager.LodUpdateManager = new LodUpdateManager();
        manager.EntityViewPool = new EntityViewPool(_bed.Host.Engine);
        _bed.Host.Engine.Templates.Instantiate("SoundSources");
        new SceneObject(_bed.Host.Engine, "Scripts").AddComponent<SoundManager>().Initialize();
        _horn = _registry.CreateEntityByTemplateName("alert_speaker", null, false)!;
        // The id is set before the restore pass below. No other line here ties the horn to the
        // camp, yet the tests expect each to react to the other.
        _horn.SceneObject.AddComponent<SceneObjectId>().Id = "camp_alert_speaker@1";
        _camp = _registry.CreateEntityByTemplateName("rebel_base", null, false)!;
        _registry.RestoreNewEntities();
        // Subscribed after the restore pass, so the list holds only what a test itself triggers.
        _horn.Subscribe(AlertSpeakerLogicComponent.ActivateAlertEvent, payload => _alerts.Add(payload is true));
    }

    public void Dispose()
    {
        // The frozen time is static and would otherwise leak into whichever test runs next.
        GameClock.Reset();
        _bed.Dispose();
    }

    private RebelBaseLocationLogicComponent Base => _camp.GetLogicComponent<RebelBaseLocationLogicComponent>()!;

    private RebelBaseLocationDataComponent Data => Base.Data!;

    private AlertSpeakerViewComponent HornView => _horn.SceneObject.GetComponentInChildren<AlertSpeakerViewComponent>()!;

    /// <summary>Leaves only the first <paramref name="free"/> points of the group free.</summary>
    private List<NavigationWaypoint> Free(string group, int free)
    {
        // Busy points are fetched too, so the loop sets the state of the whole group whatever it
        // was before.
        Assert.True(Base.TryGetWaypoints(group, out var all, onlyFree: false));
        // With free = 3, indexes 0 to 2 become free and all later ones busy.
        for (var i = 0; i < all.Count; i++) all[i].IsBusy = i >= free;
        return all.Take(free).ToList();
    }

    private void Activate(int units)
    {
        // The unit count has to be in place before the event, because activation fields guards
        // from it. The event is handled at once: the flag is checked without running a frame.
        Data.AvailableUnitsCount = units;
        _camp.RaiseEvent(LocationMainLogicComponent.LOCATION_ACTIVATED_EVENT_NAME);
        Assert.True(Data.IsActivated);
    }

    [Fact]
    public void Five_units_with_three_free_spawn_points_field_three_guards_and_the_despawn_keeps_three()
    {
        var free = Free(RebelBaseLocationLogicComponent.SpawnPoint, 3);

        Activate(5);

        // Five units but three free points: the smaller number wins.
        Assert.Equal(3, Base.LivingEnemies.Count);
        Assert.All(free, p => Assert.True(p.IsBusy));
        // Both sides are sorted, so it does not matter which guard took which point. Height is
        // dropped from the guards only, so the points themselves are expected at Y = 0.
        Assert.Equal(free.Select(p => p.GetTransform().Position).Order(new Vec3Order()),
            Base.LivingEnemies.Select(e => e.GetTransform().Position with { Y = 0 }).Order(new Vec3Order()));
        Assert.All(Base.LivingEnemies, e => Assert.Same(Base, e.RebelBase));

        _camp.RaiseEvent(LocationMainLogicComponent.LOCATION_DEACTIVATED_EVENT_NAME);

        Assert.False(Data.IsActivated);
        Assert.Empty(Base.LivingEnemies);
        // The camp started with 5 units, but the despawn stores the 3 living guards; the two that
        // found no point are not added back.
        Assert.Equal(3, Data.AvailableUnitsCount);
        Assert.Empty(_bed.Errors);
    }

    [Fact]
    public void An_alarm_with_one_guard_left_and_one_free_reinforcement_point_brings_exactly_one_more()
    {
        // Plenty of spawn points are free here, so the single unit is what limits the camp to one
        // guard.
        Free(RebelBaseLocationLogicComponent.SpawnPoint, 6);
        var point = Assert.Single(Free(RebelBaseLocationLogicComponent.ReinforcementPoint, 1));
        Activate(1);

        Base.RaiseAlarm();

        // One guard plus one reinforcement, because the alarm had just one free point to use.
        Assert.Equal(2, Base.LivingEnemies.Count);
        Assert.True(point.IsBusy);
        // Still below three, but no point is free: later frames bring nobody.
        Base.Update(1f / 60f);
        Assert.Equal(2, Base.LivingEnemies.Count);
    }

    [Fact]
    public void The_horn_switched_twice_by_hand_ends_silent_with_the_alarm_clear()
    {
        Activate(3);

        // The same interaction event switches the horn on and then off, which gives the alert
        // sequence true, false.
        _horn.RaiseEvent(InteractionEvents.PlayerStartInteraction);
        Assert.True(Base.IsAlarmRaised);
        Assert.True(HornView.IsPlaying);
        _horn.RaiseEvent(InteractionEvents.PlayerStartInteraction);

        Assert.Equal([true, false], _alerts);
        Assert.False(Base.IsAlarmRaised);
        Assert.False(HornView.IsPlaying);
        Assert.False(HornView.PointLight!.Enabled);
    }

    [Fact]
    public void The_horn_told_twice_to_sound_starts_its_sound_once_and_the_despawn_silences_it()
    {
        var speaker = _horn.GetLogicComponent<AlertSpeakerLogicComponent>()!;
        Activate(3);

        speaker.DispatchEvent(AlertSpeakerLogicComponent.ForceActivateEvent, null);
        speaker.DispatchEvent(AlertSpeakerLogicComponent.ForceActivateEvent, null);

        // A play count of 1 shows that the second order did not restart a horn that was already
        // sounding.
        Assert.Equal(1, HornView.AlertAudioSource!.PlayCount);
        Assert.True(HornView.AlertAudioSource.Loop);
        Assert.True(HornView.PointLight!.Enabled);
        // Nobody switches the horn off here; deactivating the camp has to silence it and clear the
        // alarm.
        _camp.RaiseEvent(LocationMainLogicComponent.LOCATION_DEACTIVATED_EVENT_NAME);
        Assert.False(HornView.IsPlaying);
        Assert.False(Base.IsAlarmRaised);
    }

    [Fact]
    public void A_save_written_while_the_camp_is_manned_keeps_its_dead_dead()
    {
        Activate(3);
        var dead = Base.LivingEnemies[0];
        dead.Kill();
        // The kill is followed by the release that takes the guard off the camp. No despawn runs
        // before the save, so the record must count the living itself: 3 - 1 = 2.
        Base.ReleaseEnemy(dead);

        var record = _camp.WriteSaveModel();

        Assert.Equal(2, record.GetComponent<RebelBaseSaveModel>()!.AvailableUnitsCount);
    }

    /// <summary>
    /// The rows lie one minute either side of 1440 minutes, which is 24 hours. Before it the 2
    /// saved units come back, after it the camp has 5; the exact boundary is not covered.
    /// </summary>
    [Theory]
    [InlineData(1439, 2, false)]
    [InlineData(1441, 5, true)]
    public void A_camp_read_back_after_its_cooldown_is_fully_manned_again(int minutesLater, int expected, bool refilled)
    {
        Activate(2);
        _camp.RaiseEvent(LocationMainLogicComponent.LOCATION_DEACTIVATED_EVENT_NAME);
        var record = _camp.WriteSaveModel();
        // Overwritten so that the cooldown runs from a known instant, whatever the activation
        // stored.
        record.GetComponent<RebelBaseSaveModel>()!.LastSpawnTime = Now;

        // The clock moves before the entity is rebuilt, since reading it back is what compares the
        // saved time with the present.
        GameClock.Freeze(Now.AddMinutes(minutesLater));
        var again = _registry.CreateEntityFromSaveModel(record, null, false)!;
        _registry.RestoreNewEntities();
        var data = again.GetDataComponent<RebelBaseLocationDataComponent>()!;

        Assert.Equal(expected, data.AvailableUnitsCount);
        // A refill also stamps the new time, which starts the next cooldown; without a refill the
        // old time must survive.
        Assert.Equal(refilled ? Now.AddMinutes(minutesLater) : Now, data.LastSpawnTime);
    }

    private sealed class Vec3Order : IComparer<System.Numerics.Vector3>
    {
        /// <summary>
        /// Vector3 has no order of its own. X decides and Z breaks ties; Y is ignored.
        /// </summary>
        public int Compare(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => (a.X, a.Z).CompareTo((b.X, b.Z));
    }
}
