/*
 * Runs wolves, deer and camp humanoids built from real templates on a CreatureBed and checks their
 * behaviour over simulated time. Creatures do nothing until a test ticks them, so ticking one
 * leaves the others where they were spawned. Time-based tests advance in steps of Dt and compare
 * the elapsed seconds with a range, since a result can fall up to a step late. Other tests set the
 * vitals by hand to force a decision and then look at the state after a single tick.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Creatures.Animals;
using Tidefall.Game.Creatures.Behaviours.Humanoid;
using Tidefall.Game.Creatures.Behaviours.Predator;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Creatures.Humanoids;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Tests.Creatures.Animals;

/// <summary>The animals' alert, their trees' first steps and the humanoid's firing period, on real templates.</summary>
public sealed class AnimalBehaviourTests : IDisposable
{
    private const float Dt = 1f / 60f;

    private readonly CreatureBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Ticks the creature until the condition holds and returns the seconds that took. The
    /// condition is tested before each tick, so one that already holds gives 0. On a timeout the
    /// result is about the limit, which then fails the caller's range check.
    /// </summary>
    private static float Elapsed(BasicLifeForm creature, Func<bool> until, float limit)
    {
        var t = 0f;
        for (; t < limit && !until(); t += Dt) creature.Tick(Dt);
        return t;
    }

    [Theory]
    [InlineData(BasicLifeFormType.Wolf, 2.5f)]
    [InlineData(BasicLifeFormType.Deer, 2f)]
    public void An_animal_takes_the_nearest_target_once_its_alert_passes_a_half(BasicLifeFormType kind, float expected)
    {
        var watcher = kind == BasicLifeFormType.Wolf
            ? (AnimalLifeForm)_bed.SpawnMain<PredatorAnimal>(kind, Vector3.Zero)
            : _bed.SpawnMain<HerbivoreAnimal>(kind, Vector3.Zero);
        // The wolf hunts deer's kind of target through its finder; the deer fears wolves.
        var seen = _bed.SpawnMain<PredatorAnimal>(BasicLifeFormType.Wolf, new Vector3(8, 0, 0));
        // The creature to be found is itself an animal, so the finder has to be told to look for
        // animals.
        watcher.TargetFinder!.FindAnimals = true;

        var took = Elapsed(watcher, () => watcher.CurrentTarget != null, 10f);

        Assert.InRange(took, expected, expected + 0.1f);
        // The target object itself is compared, so the watcher must have found the wolf 8 units
        // away and not something else.
        Assert.Same(seen.Target, watcher.CurrentTarget);
    }

    /// <summary>
    /// The alert has 0.4 to lose, from 0.5 to 0.1. The wolf takes 4.45 s, about 0.09 a second, and
    /// the deer 1 s, or 0.4 a second.
    /// </summary>
    [Theory]
    [InlineData(BasicLifeFormType.Wolf, 4.45f)]
    [InlineData(BasicLifeFormType.Deer, 1f)]
    public void An_animal_at_half_alert_that_sees_nothing_drops_its_target_when_the_alert_falls_below_a_tenth(BasicLifeFormType kind, float expected)
    {
        var animal = kind == BasicLifeFormType.Wolf
            ? (AnimalLifeForm)_bed.SpawnMain<PredatorAnimal>(kind, Vector3.Zero)
            : _bed.SpawnMain<HerbivoreAnimal>(kind, Vector3.Zero);
        // Put 500 units away, so that the animal has a target to lose but does not see it.
        var other = _bed.SpawnMain<PredatorAnimal>(BasicLifeFormType.Wolf, new Vector3(500, 0, 0));
        animal.SetTarget(other.Target);
        // Set after the target, so the fall starts at exactly a half whatever SetTarget does to
        // the alert.
        animal.Vitals!.AlertFactor = 0.5f;

        // The alert alone: no tree runs, so no lost chase drops the target first.
        var dropped = 0f;
        for (; dropped < 10f && animal.CurrentTarget != null; dropped += Dt) animal.UpdateAlert(Dt);

        Assert.InRange(dropped, expected - 0.05f, expected + 0.1f);
    }

    [Fact]
    public void A_hit_on_a_calm_herbivore_makes_the_attacker_its_threat_and_it_runs_on_its_next_tick()
    {
        var deer = _bed.SpawnMain<HerbivoreAnimal>(BasicLifeFormType.Deer, Vector3.Zero);
        var wolf = _bed.SpawnMain<PredatorAnimal>(BasicLifeFormType.Wolf, new Vector3(3, 0, 0));
        var knife = ItemBaseManager.GetInstance().GetItem("knife");

        deer.TakeHit(HitMessage.Create(wolf.Target, knife), 1f);
        // The target and the full alert come from TakeHit itself, before any tick; the tick that
        // follows turns them into movement.
        Assert.Same(wolf.Target, deer.CurrentTarget);
        Assert.Equal(1f, deer.Vitals!.AlertFactor);
        deer.Tick(Dt);

        Assert.False(deer.Mover!.Stopped);
        Assert.Equal(deer.Template!.SpeedRun, deer.Mover.Speed);
    }

    [Fact]
    public void A_predator_with_its_target_in_reach_skips_the_chase_and_bites_in_the_same_tick()
    {
        var wolf = _bed.SpawnMain<PredatorAnimal>(BasicLifeFormType.Wolf, Vector3.Zero);
        var deer = _bed.SpawnMain<HerbivoreAnimal>(BasicLifeFormType.Deer, new Vector3(1, 0, 0));
        // With a full alert the wolf keeps its target instead of dropping it for lack of interest.
        wolf.Vitals!.AlertFactor = 1f;
        wolf.SetTarget(deer.Target);

        // A single tick: choosing to attack and landing the bite both have to happen within it.
        wolf.Tick(Dt);

        Assert.True(deer.GetHealth() < deer.GetMaxHealth());
        // "points_attack" now reads as damage: a bite takes 0.25 to 1.25 times it.
        var bite = deer.GetMaxHealth() - deer.GetHealth();
        // Damage is rounded up to whole points, so the bounds are too: an attack of 10 would allow
        // 3 to 13.
        Assert.InRange(bite, MathF.Ceiling(0.25f * wolf.Template!.PointsAttack), MathF.Ceiling(1.25f * wolf.Template.PointsAttack));
    }

    [Fact]
    public void A_bored_predator_idles_for_a_whole_number_of_seconds_from_3_to_9_and_is_calmer_after()
    {
        var wolf = _bed.SpawnMain<PredatorAnimal>(BasicLifeFormType.Wolf, Vector3.Zero);
        // A calm this low is what makes the wolf choose to idle on its next tick.
        wolf.Vitals!.CalmFactor = 0.1f;
        wolf.Tick(Dt);
        var idle = ((PredatorBehaviour)wolf.Behaviour!).States.IdleState;

        // The timer has already lost one Dt in the tick that started it. Adding that back has to
        // give a whole number, within rounding.
        Assert.Equal(MathF.Round(idle.Timer + Dt), idle.Timer + Dt, 3);
        Assert.InRange(idle.Timer + Dt, 3f, 9f);
        // Ten seconds outlast the longest idle of 9, so the calm must have risen by then.
        CreatureBed.Run(wolf, 10f, () => wolf.Vitals.CalmFactor > 0.1f);
        // From 0.1, this means that one idle adds between 0.25 and 0.5.
        Assert.InRange(wolf.Vitals.CalmFactor, 0.35f, 0.6f);
    }

    [Fact]
    public void A_killing_hit_from_another_creature_tells_the_behaviour_once_and_earns_the_player_nothing()
    {
        var deer = _bed.SpawnMain<HerbivoreAnimal>(BasicLifeFormType.Deer, Vector3.Zero);
        var wolf = _bed.SpawnMain<PredatorAnimal>(BasicLifeFormType.Wolf, new Vector3(3, 0, 0));
        var kills = new KillCounter();
        // Subscribed before the first hit, so that no kill message could be missed.
        GameContext.Current.Events.Subscribe(Topic.KilledByPlayer, kills);
        var knife = ItemBaseManager.GetInstance().GetItem("knife");

        while (deer.IsLifeFormAlive) deer.TakeHit(HitMessage.Create(wolf.Target, knife), 10f);
        // The deer is already dead here, so this call and the tick after it check that a second
        // death changes nothing.
        deer.Kill();
        deer.Tick(Dt);

        Assert.Equal(0, kills.Count);
        Assert.Null(deer.CurrentTarget);
        Assert.Equal(0f, deer.Vitals!.CalmFactor);
        // The loot opens whoever made the kill, although the player is credited with none.
        Assert.True(deer.LootInventory!.Enabled);
    }

    [Theory]
    [InlineData(BasicLifeFormType.HumanoidEnemy1)]
    [InlineData(BasicLifeFormType.HumanoidRaider)]
    public void Every_camp_humanoid_carries_the_shooters_fire_clip_and_fires_once_per_clip(BasicLifeFormType kind)
    {
        var humanoid = _bed.SpawnMain<EnemyHumanoid>(kind, Vector3.Zero);
        // A separate shoot state, joined to the humanoid's states by Init, so the period can be
        // read without steering the creature into combat.
        var shoot = new EnemyHumanoidShootState();
        shoot.Init(humanoid.Behaviour!.States);

        var clip = humanoid.GetClipLength(EnemyHumanoidShootState.FireClip);

        // Without this check, a missing clip of length zero could match a period of zero and pass.
        Assert.True(clip > 0f);
        Assert.Equal(clip, shoot.FiringPeriod());
    }

    [Fact]
    public void Reserving_another_waypoint_frees_the_one_held_before()
    {
        var humanoid = _bed.SpawnMain<EnemyHumanoid>(BasicLifeFormType.HumanoidEnemy2, Vector3.Zero);
        // Both waypoints sit on the humanoid's own object, as their busy flags are all that
        // matters here.
        var a = humanoid.SceneObject.AddComponent<NavigationWaypoint>();
        var b = humanoid.SceneObject.AddComponent<NavigationWaypoint>();

        humanoid.ReserveWaypoint(a);
        humanoid.ReserveWaypoint(b);
        Assert.Equal((false, true), (a.IsBusy, b.IsBusy));
        // Passing null frees the waypoint held without taking another.
        humanoid.ReserveWaypoint(null);
        Assert.False(b.IsBusy);
    }

    /// <summary>Each time a guard comes out of the pool it wears one preset outfit, and only its pieces.</summary>
    [Theory]
    [InlineData(BasicLifeFormType.HumanoidEnemy3)]
    [InlineData(BasicLifeFormType.HumanoidRaider)]
    public void A_guard_wears_exactly_the_pieces_of_one_preset_outfit(BasicLifeFormType kind)
    {
        var humanoid = _bed.SpawnMain<EnemyHumanoid>(kind, Vector3.Zero);
        var outfit = humanoid.AppearanceController!;
        Assert.Equal(15, outfit.Parts.Count);
        Assert.Equal(10, outfit.Presets.Count);
        for (var i = 0; i < 20; i++)
        {
            // Repeated because a pop can choose a different preset each time, and pieces of the
            // last outfit must not stay visible.
            humanoid.OnPopFromPool();
            // Names are sorted on both sides, so the order of parts does not matter, while a
            // missing or extra piece still fails.
            var shown = outfit.Parts.Where(p => p.SceneObject.ActiveSelf).Select(p => p.PartName).Order().ToList();
            Assert.Contains(outfit.Presets, preset => preset.Order().SequenceEqual(shown));
        }
    }

    /// <summary>The fire clip's event flashes the muzzle three times and plays the tracer; the flash ends hidden.</summary>
    [Fact]
    public void The_shot_event_flashes_the_muzzle_three_times_and_fires_the_tracer()
    {
        var humanoid = _bed.SpawnMain<EnemyHumanoid>(BasicLifeFormType.HumanoidEnemy1, Vector3.Zero);
        var flash = humanoid.WeaponFireEffect!;
        Assert.False(flash.ActiveSelf);

        humanoid.OnAnimationEvent(EnemyHumanoid.ShootEvent);
        Assert.True(humanoid.Tracer!.IsPlaying);
        // Counts changes from hidden to shown, so a flash that stays visible for several frames
        // counts once.
        var flashes = 0;
        var was = false;
        for (var frame = 0; frame < 60; frame++)
        {
            _bed.Host.Step();
            if (flash.ActiveSelf && !was) flashes++;
            was = flash.ActiveSelf;
        }
        // Sixty frames leave time for any flash beyond the expected number to show up and fail the
        // count.
        Assert.Equal(EnemyHumanoid.FlashesPerShot, flashes);
        Assert.False(flash.ActiveSelf);
        // An event with another name has to leave the muzzle dark.
        humanoid.OnAnimationEvent("Footstep");
        Assert.False(flash.ActiveSelf);
    }

    /// <summary>
    /// Counts the messages it receives without looking at them; the topic it is subscribed to
    /// decides what they mean.
    /// </summary>
    private sealed class KillCounter : IEventBusListener
    {
        public int Count { get; private set; }

        public void OnEventBusMessage(EventBusMessage message) => Count++;
    }
}
