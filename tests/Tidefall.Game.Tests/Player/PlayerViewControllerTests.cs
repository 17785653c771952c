/*
 * Tests the player view as a whole: its start, the target list with safety check and aim assist,
 * control units and re-parenting. Targets come from a template registered on the fly, and control
 * units are fakes that record the commands they receive. The fixture supplies an initialised
 * player, and errors shown to the player are read from its list. A player that enters a unit gives
 * up its own target and cameras until an exit succeeds.
 */
using System.Numerics;
using Tidefall.Game.Entities.Targets;
using Tidefall.Game.Player.View;
using Tidefall.Host;
using Tidefall.Host.Landscape;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Tests.Player;

public sealed class PlayerViewControllerTests : IDisposable
{
    private readonly PlayerFixture _bed = new();

    public void Dispose() => _bed.Dispose();

    private PlayerViewController Player => _bed.Player;

    /// <summary>
    /// Registers the template anew on every call and instantiates it straight away, so each target
    /// gets its own flags. The flags are a JSON fragment that starts with a comma, because it
    /// continues the last component's properties.
    /// </summary>
    private ImTarget Target(Vector3 position, bool alive, string flags)
    {
        _bed.Host.Engine.Templates.Register("test/target", $$"""
            { "name": "target", "components": [ { "type": "FakeTemplateHitable", "alive": {{(alive ? "true" : "false")}} },
              { "type": "BoxCollider", "size": [1, 2, 1], "center": [0, 1, 0] },
              { "type": "ImTarget", "mainHitableObject": { "$object": "" } {{flags}} } ] }
            """);
        var target = _bed.Host.Engine.Templates.Instantiate("test/target", null)!;
        target.Transform.Position = position;
        return target.GetComponent<ImTarget>()!;
    }

    [Fact]
    public void A_tick_before_init_does_nothing_and_the_view_takes_part_in_the_target_list()
    {
        // A second player straight from the template, never initialised, unlike the one in the
        // fixture.
        var raw = _bed.Host.Engine.Templates.Instantiate("world/Player", null)!.GetComponent<PlayerViewController>()!;
        raw.Transform.Position = new Vector3(5, 0, 5);
        raw.Tick(0.1f);
        Assert.False(raw.IsInitialized);
        Assert.Equal(new Vector3(5, 0, 5), raw.Transform.Position);
        Assert.True(Player.OwnTarget!.Player);
        Assert.True(((Tidefall.Game.Creatures.Hits.IHitable)Player).IsAlive);
    }

    /// <summary>
    /// With a reach of 15, a live enemy at 10 blocks the space and one at 25 does not. A dead
    /// predator at 5 and a live animal that is not hostile leave it free.
    /// </summary>
    [Theory]
    [InlineData(", \"enemyHumanoid\": true", true, 10f, false)]
    [InlineData(", \"enemyHumanoid\": true", true, 25f, true)]
    [InlineData(", \"predatorAnimal\": true", false, 5f, true)]
    [InlineData(", \"animal\": true", true, 5f, true)]
    public void Space_is_free_unless_a_live_hostile_is_within_reach(string flags, bool alive, float distanceUp, bool free)
    {
        Target(_bed.Position + new Vector3(0, distanceUp, 0), alive, flags);
        _bed.Frames(2);
        Assert.Equal(free, Player.IsSpaceFree(15f));
    }

    [Fact]
    public void Targets_are_listed_once_dead_dangers_stay_listed_and_safety_ignores_them()
    {
        var targets = Player.Targets!;
        var wolf = Target(_bed.Position + new Vector3(0, 0, 20), alive: false, ", \"predatorAnimal\": true");
        // However the wolf came to be listed, adding it here must leave a single entry.
        targets.AddTarget(wolf);
        Assert.Single(targets.Targets, wolf);
        Assert.Single(targets.Dangers, wolf);
        // The dead wolf is only 20 away and still among the dangers, but safety counts the living.
        Assert.True(targets.IsSafe(100f));
        Target(_bed.Position + new Vector3(0, 0, 50), alive: true, ", \"enemyHumanoid\": true");
        // The live enemy stands at 50: outside a radius of 40, inside one of 100.
        Assert.True(targets.IsSafe(40f));
        Assert.False(targets.IsSafe(100f));
    }

    /// <summary>
    /// At distance 50 the limit lies between 5 and 5.5 degrees, while at 2 even 9.5 is pulled. A
    /// target at 150 is too far despite a range of 300, and a range of 40 leaves out one at 50.
    /// </summary>
    [Theory]
    [InlineData(50f, 5f, 300f, true)]
    [InlineData(50f, 5.5f, 300f, false)]
    [InlineData(2f, 9.5f, 300f, true)]
    [InlineData(150f, 0f, 300f, false)]
    [InlineData(50f, 0f, 40f, false)]
    public void Aim_assist_pulls_only_within_a_cone_that_narrows_with_distance(float distance, float degrees, float range, bool pulled)
    {
        var camera = Player.Cameras!.PlayerCamera!.Transform;
        // Turns the forward axis Z sideways by the given angle, converted to radians; 0 is
        // straight ahead of the camera.
        var direction = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f));
        var target = Target(camera.Position + direction * distance, alive: true, ", \"enemyHumanoid\": true");
        // The target's hitable sits at its feet, where the camera looks.
        target.Transform.Position = camera.Position + direction * distance;
        Player.Targets!.AimAssist(range, 0.02f);
        Assert.Equal(pulled, Player.Targets.Strength > 0f);
    }

    [Fact]
    public void Driving_follows_the_seat_and_a_blocked_exit_keeps_the_player_seated()
    {
        var unit = new FakeControlUnit(_bed.Host.Engine, seat: new Vector3(30, 2, 30), exits: [new Vector3(40, 0.05f, 40)]);
        // The box reaches from 39 to 41 in X and Z and from 0 to 2 in height, so it covers the
        // only exit point.
        _bed.AddBox("Blocker", new Vector3(40, 1, 40), new Vector3(2, 2, 2));
        Player.EnterControlUnit(unit);
        Assert.Equal(["TakeControl"], unit.Calls);
        Assert.False(Player.OwnTarget!.Enabled);
        Assert.False(Player.Cameras!.IsShown());
        _bed.Frames(2);
        // The seat's position wins over the player's own movement once frames run.
        Assert.Equal(new Vector3(30, 2, 30), _bed.Position);

        Player.ExitControlUnit(unit);
        Assert.Equal([PlayerViewController.NoExitPointMessage], _bed.Errors);
        // The failed exit changes nothing: the unit stays current and the player's cameras stay
        // hidden.
        Assert.Same(unit, Player.CurrentControlUnit());
        Assert.False(Player.Cameras.IsShown());

        // Leaving a unit that is not the current one is refused with its own message, before exit
        // points matter.
        Player.ExitControlUnit(new FakeControlUnit(_bed.Host.Engine, Vector3.Zero, []));
        Assert.Equal(PlayerViewController.NotCurrentUnitMessage, _bed.Errors[^1]);
    }

    [Fact]
    public void An_exit_below_the_terrain_is_skipped_for_the_next_free_one()
    {
        new SceneObject(_bed.Host.Engine, "Terrain").AddComponent<Terrain>();
        // The first exit lies at height -1, under the terrain, and the second at 0.5 above it.
        // Exits are tried in order, so the player ends at the second.
        var unit = new FakeControlUnit(_bed.Host.Engine, seat: new Vector3(30, 2, 30), exits: [new Vector3(20, -1, 20), new Vector3(25, 0.5f, 25)]);
        Player.EnterControlUnit(unit);
        Player.ExitControlUnit(unit);
        Assert.Empty(_bed.Errors);
        Assert.Null(Player.CurrentControlUnit());
        Assert.Equal(new Vector3(25, 0.5f, 25), _bed.Position);
        // The exact list also shows that the view called none of the unit's other recorded
        // methods.
        Assert.Equal(["TakeControl", "ReleaseControl"], unit.Calls);
        Assert.True(Player.OwnTarget!.Enabled);
        Assert.True(Player.Cameras!.IsShown());
        Assert.True(Player.InputHandler!.IsEnabled);
    }

    [Fact]
    public void Leaving_the_elevator_restores_the_scale()
    {
        var elevator = new SceneObject(_bed.Host.Engine, "Elevator");
        // A scaled parent would show up in the player's local scale if leaving it did not restore
        // the value.
        elevator.Transform.LocalScale = new Vector3(2, 2, 2);
        Player.SetParent(elevator.Transform);
        Player.SetParent(null);
        Assert.Null(Player.Transform.Parent);
        Assert.Equal(Vector3.One, Player.Transform.LocalScale);
    }

    /// <summary>
    /// Records commands by name in call order. The two getters stay out of the list, so exact
    /// comparisons see only what the player told the unit to do.
    /// </summary>
    private sealed class FakeControlUnit(Engine engine, Vector3 seat, Vector3[] exits) : IControlUnit
    {
        private readonly Transform _seat = Point(engine, seat);
        /// <summary>
        /// Keeps the given order, on which the choice of exit depends.
        /// </summary>
        private readonly Transform[] _exits = [.. exits.Select(e => Point(engine, e))];

        public List<string> Calls { get; } = [];

        private static Transform Point(Engine engine, Vector3 at)
        {
            var t = new SceneObject(engine, "point").Transform;
            t.Position = at;
            return t;
        }

        public void TakeControl() => Calls.Add(nameof(TakeControl));

        public void ReleaseControl() => Calls.Add(nameof(ReleaseControl));

        public void DisableInput() => Calls.Add(nameof(DisableInput));

        public void EnableInput() => Calls.Add(nameof(EnableInput));

        public void ShowControls() => Calls.Add(nameof(ShowControls));

        public void HideControls() => Calls.Add(nameof(HideControls));

        public Transform GetPlayerPlace() => _seat;

        public IReadOnlyList<Transform> GetExitPoints() => _exits;

        public void SetCollidersActive(bool active) => Calls.Add(nameof(SetCollidersActive));

        public void CloseControls() => Calls.Add(nameof(CloseControls));
    }
}
