/*
 * Drives wolves and deer tick by tick and checks where their movers are sent, at what speed, and
 * which target and blackboard flags remain. A test spawns its animals through the bed, may put
 * them in a FakeZone, raises the alert and sets a target, then ticks. Setting MoveFinished or
 * MoveFailed on the blackboard plays the mover's part, and the next tick shows how the behaviour
 * answers. The bed adds no floor unless a test asks for one, and several tests rely on there being
 * no surface.
 */
using System.Numerics;
using Tidefall.Game.Creatures.Animals;
using Tidefall.Game.Creatures.Behaviours.Common;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Creatures.Movement;
using Tidefall.Game.Creatures.SpawnZones;
using Tidefall.Game.Entities.Targets;
using Tidefall.Host.Navigation;

namespace Tidefall.Game.Tests.Creatures.Animals;

/// <summary>
/// The predator's hunt and the herbivore's flight past their first step, on real templates. The mover's arrival
/// reports are written into the blackboard by hand where the rule is about what follows a report.
/// </summary>
public sealed class PredatorHerbivoreRulesTests : IDisposable
{
    private const float Dt = CreatureBed.Dt;
    /// <summary>
    /// About 30 units from the origin, farther than the 10 of a wander or the 10 to 15 of a flight
    /// hop, so a mover heading exactly here got the point from the zone.
    /// </summary>
    private static readonly Vector3 ZonePoint = new(-30, 0, 4);

    private readonly CreatureBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private PredatorAnimal Wolf(Vector3 at) => _bed.SpawnMain<PredatorAnimal>(BasicLifeFormType.Wolf, at);

    private HerbivoreAnimal Deer(Vector3 at) => _bed.SpawnMain<HerbivoreAnimal>(BasicLifeFormType.Deer, at);

    private static void InZone(BasicLifeForm creature, FakeZone zone)
    {
        creature.SpawnZone = zone;
        creature.ApplyNavArea();
    }

    /// <summary>As a hit does: full alert, so the threat is not dropped at once.</summary>
    private static void Threaten(HerbivoreAnimal deer, PredatorAnimal wolf)
    {
        deer.Vitals!.AlertFactor = 1f;
        deer.SetTarget(wolf.Target);
    }

    /// <summary>
    /// The mover's mask holds one bit per area: an area with index 3 gives 1 &lt;&lt; 3, which is
    /// 8.
    /// </summary>
    private static int Mask(string area) => 1 << NavAreas.GetAreaFromName(area);

    private ImTarget PlayerTarget(Vector3 at)
    {
        _bed.Host.Engine.Templates.Register("test/player_target", """
            { "name": "player", "components": [ { "type": "FakeTemplateHitable", "alive": true },
              { "type": "ImTarget", "mainHitableObject": { "$object": "" }, "player": true } ] }
            """);
        var target = _bed.Host.Engine.Templates.Instantiate("test/player_target", null)!.GetComponent<ImTarget>()!;
        target.Transform.Position = at;
        return target;
    }

    [Fact]
    public void A_predator_whose_target_stepped_away_after_a_bite_runs_after_it_once_the_bite_is_over()
    {
        var wolf = Wolf(Vector3.Zero);
        var deer = Deer(new Vector3(1, 0, 0));
        // Full alert comes before the target, as in Threaten, so the hunt is not given up on the
        // first tick.
        wolf.Vitals!.AlertFactor = 1f;
        wolf.SetTarget(deer.Target);
        wolf.Tick(Dt);
        // Taken after the first bite as the baseline: the final assertion compares with it to show
        // that no second bite landed across 20 units.
        var bitten = deer.GetHealth();
        Assert.True(bitten < deer.GetMaxHealth());

        deer.PlaceAt(new Vector3(20, 0, 0));
        var t = 0f;
        // The mover stands still while the bite lasts, so t measures the time from the bite to the
        // start of the chase. The 3 second cap ends the loop if the chase never starts, and the
        // range check then fails.
        for (; t < 3f && wolf.Mover!.Stopped; t += Dt) wolf.Tick(Dt);

        // The bite's second runs out first; then the loop goes round to the chase, with no bite from afar.
        Assert.InRange(t, 1f - 2 * Dt, 1f + 2 * Dt);
        Assert.Equal(wolf.Template!.SpeedRun, wolf.Mover!.Speed);
        Assert.Equal(deer.Target!.Transform.Position.X, wolf.Mover.GetTarget().X, 2);
        Assert.Equal(bitten, deer.GetHealth());
    }

    /// <summary>The player is hunted over the box baked around him; whoever the target, its death ends the hunt on the zone's surface.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_target_that_dies_under_the_bites_is_dropped_and_the_predator_plans_on_its_zone_again(bool player)
    {
        var wolf = Wolf(Vector3.Zero);
        var zone = new FakeZone(ZonePoint);
        InZone(wolf, zone);
        var deer = Deer(new Vector3(1, 0, 0));
        var target = player ? PlayerTarget(new Vector3(1, 0, 0)) : deer.Target!;
        wolf.Vitals!.AlertFactor = 1f;
        wolf.SetTarget(target);
        wolf.Tick(Dt);
        // A player is chased on the area baked at run time, a deer on the zone's own area.
        // Checking this first proves that the player case really has a mask to switch back from.
        Assert.Equal(Mask(player ? CreatureBehaviour.RuntimeBakeArea : BasicLifeForm.SpawnZoneArea), wolf.Mover!.AreaMask);

        // The two targets die in different ways: the player's target component is disabled, while
        // the deer is killed. The next assertion confirms that both then read as dead.
        if (player) target.Enabled = false;
        else deer.Kill();
        Assert.False(target.IsTargetAlive);
        CreatureBed.Run(wolf, 2f, () => wolf.CurrentTarget == null);

        var board = wolf.Predator!.States;
        Assert.Null(wolf.CurrentTarget);
        // No flag of the broken-off hunt may be left set, or the next plan would take it for a
        // report about its own move.
        Assert.Equal((false, false, false), (board.MoveFailed, board.MoveFinished, board.NeedBack));
        Assert.Equal(Mask(BasicLifeForm.SpawnZoneArea), wolf.Mover.AreaMask);
        // The same instance is expected, so the mover is bound to this wolf's zone again and not
        // merely to some zone.
        Assert.Same(zone, wolf.Mover.BoundsProvider);
    }

    [Fact]
    public void A_calm_predator_wanders_to_a_point_of_its_surface_and_is_less_calm_once_it_arrives()
    {
        // The floor gives the wander a surface to find; without it the walk fails at once, as the
        // next test shows.
        _bed.AddFloor(60);
        var wolf = Wolf(Vector3.Zero);
        InZone(wolf, new FakeZone(ZonePoint));
        wolf.Vitals!.CalmFactor = 0.8f;

        wolf.Tick(Dt);
        Assert.False(wolf.Mover!.Stopped);
        Assert.Equal(wolf.Template!.SpeedWalk, wolf.Mover.Speed);
        // Height is left out, and the goal lies about 10 units from the wolf's start. It is
        // therefore a point around the wolf and not ZonePoint.
        Assert.InRange(Vector2.Distance(new Vector2(wolf.Mover.GetTarget().X, wolf.Mover.GetTarget().Z), Vector2.Zero), 9.5f, 10.5f);
        Assert.Equal(0.8f, wolf.Vitals.CalmFactor);

        // Calm is only spent on arrival, so the arrival is reported by hand. The next tick takes
        // off 0.1 to 0.25, leaving 0.55 to 0.7 of the 0.8; the 1e-4 allows for float rounding.
        wolf.Predator!.States.MoveFinished = true;
        wolf.Tick(Dt);
        Assert.InRange(wolf.Vitals.CalmFactor, 0.8f - 0.25f - 1e-4f, 0.8f - 0.1f + 1e-4f);
    }

    /// <summary>Nowhere to walk, in a zone without a surface or outside any zone without ground: the walk fails in its tick and is tried again on the next.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_predator_with_no_point_to_wander_to_fails_the_walk_at_once_and_tries_again_next_tick(bool zone)
    {
        var wolf = Wolf(Vector3.Zero);
        // Neither case adds a floor: one wolf has a zone with nothing to stand on, the other has
        // no zone at all.
        if (zone) InZone(wolf, new FakeZone(ZonePoint));
        wolf.Vitals!.CalmFactor = 0.9f;

        wolf.Tick(Dt);
        // Kept between the ticks so that each drop is measured alone. From 0.9 the first failed
        // walk leaves 0.65 to 0.8, and the second takes another 0.1 to 0.25 from that.
        var first = wolf.Vitals.CalmFactor;
        wolf.Tick(Dt);

        Assert.True(wolf.Mover!.Stopped);
        Assert.InRange(0.9f - first, 0.1f - 1e-4f, 0.25f + 1e-4f);
        Assert.InRange(first - wolf.Vitals.CalmFactor, 0.1f - 1e-4f, 0.25f + 1e-4f);
    }

    [Fact]
    public void A_predator_that_swims_after_its_target_drops_it_walks_back_into_its_zone_and_only_then_takes_targets_again()
    {
        var wolf = Wolf(Vector3.Zero);
        InZone(wolf, new FakeZone(ZonePoint));
        var deer = Deer(new Vector3(20, 0, 0));
        wolf.Vitals!.AlertFactor = 1f;
        wolf.SetTarget(deer.Target);
        wolf.Tick(Dt);
        Assert.False(wolf.Mover!.Stopped);

        // Reported straight to the wolf, so no water is needed. The target is dropped and NeedBack
        // set within this call, before another tick.
        wolf.OnMoverStateChanged(MovingStates.Swim);
        var board = wolf.Predator!.States;
        Assert.Null(wolf.CurrentTarget);
        Assert.True(board.NeedBack);
        CreatureBed.Run(wolf, 3f, () => wolf.Mover.GetTarget() == ZonePoint);

        Assert.Equal(ZonePoint, wolf.Mover.GetTarget());
        Assert.Equal(wolf.Template!.SpeedWalk, wolf.Mover.Speed);
        // A new alert during the walk back is wiped by the next tick, and NeedBack stays set: the
        // wolf cannot be drawn off before it has arrived.
        wolf.Vitals.AlertFactor = 1f;
        wolf.Tick(Dt);
        Assert.Equal(0f, wolf.Vitals.AlertFactor);
        Assert.True(board.NeedBack);

        // Arrival is what clears NeedBack; the ticks before this one left it set.
        board.MoveFinished = true;
        wolf.Tick(Dt);
        Assert.False(board.NeedBack);
    }

    [Fact]
    public void A_herbivore_that_loses_its_threat_mid_hop_finishes_the_hop_and_starts_no_other()
    {
        var deer = Deer(Vector3.Zero);
        var wolf = Wolf(new Vector3(3, 0, 0));
        Threaten(deer, wolf);
        deer.Tick(Dt);
        var hop = deer.Mover!.GetTarget();
        // The wolf stands at x = 3 and the deer at 0, so flight leads towards negative x. The
        // bound proves a long hop directly away from the threat.
        Assert.True(hop.X < -9f);

        deer.SetTarget(null);
        deer.Vitals!.AlertFactor = 0f;
        // Several ticks without a threat: the running hop must keep its speed and goal instead of
        // being cut short.
        for (var i = 0; i < 3; i++) deer.Tick(Dt);
        Assert.False(deer.Mover.Stopped);
        Assert.Equal(deer.Template!.SpeedRun, deer.Mover.Speed);
        Assert.Equal(hop, deer.Mover.GetTarget());

        var board = deer.Behaviour!.Blackboard;
        board.MoveFinished = true;
        deer.Tick(Dt);
        Assert.Equal(hop, deer.Mover.GetTarget());
        // The flag is still set because no new hop has started to clear it; in the test below,
        // where the threat remains, the new hop clears it.
        Assert.True(board.MoveFinished);
    }

    /// <summary>A hop that ends while the threat is still there, arrived or failed, is followed by another.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hop_that_ends_while_the_threat_remains_starts_another(bool failed)
    {
        var deer = Deer(Vector3.Zero);
        var wolf = Wolf(new Vector3(3, 0, 0));
        Threaten(deer, wolf);
        deer.Tick(Dt);

        var board = deer.Behaviour!.Blackboard;
        // A failed hop raises both flags, a successful one only MoveFinished. Both must be down
        // after the tick, or the new hop would seem to have ended already.
        board.MoveFailed = failed;
        board.MoveFinished = true;
        deer.Tick(Dt);

        Assert.Same(wolf.Target, deer.CurrentTarget);
        Assert.Equal((false, false), (board.MoveFailed, board.MoveFinished));
        Assert.False(deer.Mover!.Stopped);
        Assert.Equal(deer.Template!.SpeedRun, deer.Mover.Speed);
    }

    /// <summary>
    /// No surface under the flee point (as over water): outside a zone the point is taken as it is, in a zone its
    /// random point instead, and a zone with none leaves the herbivore without a threat.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void A_flee_point_off_the_surface_falls_back_on_the_zone(bool inZone, bool zoneHasPoint)
    {
        var deer = Deer(Vector3.Zero);
        var wolf = Wolf(new Vector3(3, 0, 0));
        // There is no floor in any of the cases, so the flee point always misses the surface and
        // only the zone decides what follows.
        if (inZone) InZone(deer, new FakeZone(zoneHasPoint ? ZonePoint : null));
        Threaten(deer, wolf);

        deer.Tick(Dt);

        // With no point from the zone there is no flight to check: the threat is dropped and the
        // mover's goal says nothing.
        if (inZone && !zoneHasPoint)
        {
            Assert.Null(deer.CurrentTarget);
            return;
        }
        Assert.Same(wolf.Target, deer.CurrentTarget);
        Assert.False(deer.Mover!.Stopped);
        var goal = deer.Mover.GetTarget();
        // In the zone the goal is exactly the zone's point. Outside it the raw flee point is kept,
        // 10 to 15 units from the deer's start, with 0.01 for rounding.
        if (inZone) Assert.Equal(ZonePoint, goal);
        else Assert.InRange(Vector3.Distance(goal, Vector3.Zero), 10f - 0.01f, 15f + 0.01f);
    }

    private sealed class FakeZone(Vector3? point) : ICreatureSpawnZone
    {
        public NavBounds GetBounds() => new(Vector3.Zero, new Vector3(200, 50, 200));

        /// <summary>
        /// With no point it returns false and a zero vector. Zero is also a valid position, so only
        /// the return value tells the two apart.
        /// </summary>
        public bool FindRandomNavMeshPoint(out Vector3 found)
        {
            found = point ?? Vector3.Zero;
            return point != null;
        }
    }
}
