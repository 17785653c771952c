/*
 * Drives a guard by hand against wolves and reads the outcome from the wolf's health, the guard's
 * mover and its current target. Behaviour.Tick runs the chase and shooting, while UpdateAlert runs
 * the alert and the choice of target, so a test calls only the one it is about. Creatures come
 * from a CreatureBed made for each test; the static helpers take a bed so that a test can bring
 * its own, with altered data.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Tidefall.Game.Creatures.Animals;
using Tidefall.Game.Creatures.Humanoids;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Host.Animation;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Tests.Creatures.Humanoids;

/// <summary>A guard's sight, its alert and its attack loop against wolves, with walls to break the line of sight.</summary>
public sealed class EnemyHumanoidRulesTests : IDisposable
{
    private const float Dt = 1f / 60f;

    private readonly CreatureBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private static EnemyHumanoid Guard(CreatureBed bed) => bed.SpawnMain<EnemyHumanoid>(BasicLifeFormType.HumanoidEnemy1, Vector3.Zero);

    private EnemyHumanoid Guard() => Guard(_bed);

    private static PredatorAnimal Wolf(CreatureBed bed, Vector3 at) => bed.SpawnMain<PredatorAnimal>(BasicLifeFormType.Wolf, at);

    private PredatorAnimal Wolf(Vector3 at) => Wolf(_bed, at);

    /// <summary>A tall slab across the x axis at <paramref name="x"/>, between the guard and what stands behind it.</summary>
    private void Wall(float x)
    {
        var wall = new SceneObject(_bed.Host.Engine, "wall");
        wall.Transform.Position = new Vector3(x, 0, 0);
        // The slab is 6 m wide along z, so it covers z from -3 to 3 and hides a wolf on the x axis
        // but not one at (0, 0, 8).
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 20f, 6f);
    }

    [Fact]
    public void A_guard_that_already_sees_its_target_skips_the_chase_and_shoots_in_the_same_tick()
    {
        var guard = Guard();
        var wolf = Wolf(new Vector3(6, 0, 0));
        guard.SetTarget(wolf.Target);

        guard.Behaviour!.Tick(Dt);

        // One tick has to cover both entering the shooting state and firing, as the wolf starts at
        // full health and nothing else here harms it.
        Assert.True(wolf.GetHealth() < wolf.GetMaxHealth(), "no shot in the first tick");
        Assert.True(guard.Mover!.Stopped);
    }

    [Fact]
    public void A_target_that_goes_behind_a_wall_between_two_shots_ends_the_shooting_and_the_guard_chases_again()
    {
        var guard = Guard();
        var wolf = Wolf(new Vector3(6, 0, 0));
        guard.SetTarget(wolf.Target);
        guard.Behaviour!.Tick(Dt);
        var afterFirst = wolf.GetHealth();
        Assert.True(afterFirst < wolf.GetMaxHealth());

        Wall(3f);
        Assert.False(guard.CanSee(wolf.Target));
        var period = guard.Behaviour.States.ShootState.Period;
        // The two extra frames carry the loop past the moment when the next shot would be due, so
        // unchanged health means that the shot was withheld and not merely late.
        for (var t = 0f; t < period + 2 * Dt; t += Dt) guard.Behaviour.Tick(Dt);

        Assert.Equal(afterFirst, wolf.GetHealth());
        Assert.False(guard.Mover!.Stopped);
        Assert.Equal(guard.Template!.SpeedRun, guard.Mover.Speed);
    }

    /// <summary>The alarm sets the held alert: the guard keeps its target at full alert although its finder sees nothing.</summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_force_alerted_guard_keeps_its_alert_and_target_while_a_hit_alerted_one_lets_them_fade(bool forced, bool kept)
    {
        var guard = Guard();
        var wolf = Wolf(new Vector3(500, 0, 0));
        if (forced) guard.ForceAlert(wolf.Target!);
        else guard.AlertIfNoTarget(wolf.Target!);
        // At 500 m the wolf is beyond the finder's reach, so the finder cannot renew the alert and
        // only the way it was raised decides the outcome.
        Assert.False(guard.TargetFinder!.HasTargets);

        // Thirty simulated seconds are some 1800 updates, long enough for an alert that fades to
        // run out and take the target with it.
        for (var t = 0f; t < 30f; t += Dt) guard.UpdateAlert(Dt);

        Assert.Equal(kept, guard.CurrentTarget != null);
        Assert.Equal(kept, guard.Vitals!.AlertFactor == 1f);
    }

    [Fact]
    public void The_sight_check_tries_one_found_target_a_frame_and_takes_the_only_visible_third_in_the_third_frame()
    {
        var guard = Guard();
        var finder = guard.TargetFinder!;
        // Wolves are predators, so this flag lets the finder collect them, and with the player
        // search off the buffer holds wolves alone.
        finder.FindPlayer = false;
        finder.FindPredatorAnimals = true;
        // The nearest comes first, the others in the order they were met: the two nearer ones stand behind walls.
        var hidden1 = Wolf(new Vector3(6, 0, 0));
        var hidden2 = Wolf(new Vector3(-7, 0, 0));
        var visible = Wolf(new Vector3(0, 0, 8));
        Wall(3f);
        Wall(-3f);
        finder.SearchNow();
        Assert.Equal(3, finder.FoundCount);
        Assert.Equal([hidden1.Target, hidden2.Target, visible.Target], finder.TargetsBuffer.Take(3));
        Assert.Equal((false, false, true), (guard.CanSee(hidden1.Target), guard.CanSee(hidden2.Target), guard.CanSee(visible.Target)));
        guard.Vitals!.AlertFactor = 0.6f;

        var frame = 0;
        // The limit of ten frames ends the loop when no target is ever taken, so a failure shows
        // up as a wrong frame count instead of a hang.
        while (frame < 10 && guard.CurrentTarget == null)
        {
            frame++;
            guard.UpdateAlert(Dt);
        }

        Assert.Equal(3, frame);
        Assert.Same(visible.Target, guard.CurrentTarget);
    }

    /// <summary>Without a fire clip the shots come once per attack animation time, and once a second when that is 0 too.</summary>
    [Theory]
    [InlineData(0.8f, 0.8f)]
    [InlineData(0f, 1f)]
    public void Without_a_fire_clip_the_firing_period_is_the_attack_animation_time(float attackTime, float expected)
    {
        // The pattern rewrites the time of every entry in the file, so the guard's own entry need
        // not be singled out. The invariant culture keeps the decimal point: a comma, as in 0,8,
        // would break the JSON.
        using var bed = new CreatureBed(files => files["Animals.json"] = Regex.Replace(files["Animals.json"],
            "\"attack_animation_time\": [0-9.]+", $"\"attack_animation_time\": {attackTime.ToString(System.Globalization.CultureInfo.InvariantCulture)}"));
        var guard = Guard(bed);
        // An empty controller holds no clips, which forces the period to come from the template's
        // time.
        guard.Animator!.Controller = new AnimatorController();
        var wolf = Wolf(bed, new Vector3(6, 0, 0));
        guard.SetTarget(wolf.Target);

        guard.Behaviour!.Tick(Dt);

        // The period is read after the tick because the tick is what brings the guard into the
        // shooting state.
        Assert.Equal(expected, guard.Behaviour.States.ShootState.Period);
        Assert.True(wolf.GetHealth() < wolf.GetMaxHealth());
    }
}
