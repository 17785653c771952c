/*
 * Runs one long story in a started game, each stage resting on the one before. The player walks
 * west until the navigation box has been rebuilt around him, a wolf taken from the level's pool
 * crosses that box past a crate, and then it is hit, killed, watched in the AI overlay and looted.
 * The wolf is a TestLifeForm that the test ticks itself and whose arrivals, tree ticks and hits it
 * reads. Press, PopWolf, Damage and CreatureViews.LookAt do the repeated or fiddly steps. The
 * frozen clock is static and is reset on disposal.
 */
using System.Numerics;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Creatures.Behaviours.Trees.Debug;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Creatures.Navigation;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Level;
using Tidefall.Game.Player.View;
using Tidefall.Game.PlayerUi.Help;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.Tests.Creatures;
using Tidefall.Host.Input;
using Tidefall.Host.Localization;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Rendering.Effects;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>
/// A new game through the real start-up: the navigation box follows the player across the home island, and a wolf
/// from the level pool walks around the island's crate over it, is hit, killed and looted.
/// </summary>
public sealed class CreatureSpineScenarioTests : IDisposable
{
    /// <summary>
    /// One frame at 60 a second, so 60 * 20 steps are twenty seconds of play.
    /// </summary>
    private const float Dt = 1f / 60f;

    private readonly GameBoot _boot = new();

    public CreatureSpineScenarioTests()
    {
        GameClock.Freeze(new DateTime(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc));
        // As "--debug-ai" sets it.
        _boot.Host.Engine.State<AiDebugSwitch>().Enabled = true;
    }

    public void Dispose()
    {
        _boot.Dispose();
        GameClock.Reset();
    }

    private static PlayerViewController Player => Assert.IsType<PlayerViewController>(LevelManager.Instance!.PlayerView);

    private void Press(Key key)
    {
        _boot.Host.Step(input => input.SetKey(key, true));
        _boot.Host.Step(input => input.SetKey(key, false));
    }

    [Fact]
    public void The_box_follows_the_player_and_a_pooled_wolf_walks_around_the_crate_is_hit_killed_and_looted()
    {
        _boot.StartNewGame();
        Assert.Single(_boot.Host.Engine.Objects.FindAll<UiHelpPanel>()).Close();
        var builder = Assert.IsType<GameLevelServices>(LevelManager.Instance!.Services).NavMeshBuilder!;
        var baker = builder.Baker!;
        // Baking takes some frames, so the first installed mesh is awaited before the box is read.
        Assert.True(_boot.Host.WaitFor(() => baker.MeshData!.InstalledGeneration >= 1), "the box was not baked at the start");
        var firstBox = builder.GetBounds();
        Assert.Equal(LocalNavMeshBuilder.SnapToGrid(Player.Transform.Position), firstBox.Center);

        // West, away from the crate the player starts beside and the camp north of it.
        Player.Transform.Rotation = Angles.Euler(0, 270, 0);
        var start = Player.Transform.Position;
        _boot.Host.Step(input => input.SetKey(Key.W, true));
        var checkedAt = start;
        // Walks until 60 m from the start over the ground, within 1800 counted frames. Progress is
        // looked at every 30th frame: less than 0.3 m since the last look means he is stuck, and A
        // is held for 15 more frames, which the counter leaves out.
        for (var frame = 1; Vector2.Distance(Flat(Player.Transform.Position), Flat(start)) < 60f; frame++)
        {
            Assert.True(frame < 60 * 30, $"the player got from {start} only to {Player.Transform.Position}");
            _boot.Host.Step();
            if (frame % 30 != 0) continue;
            // Held up by a tree: a short step to the side.
            if (Vector3.Distance(checkedAt, Player.Transform.Position) < 0.3f) _boot.Host.Step(15, Dt, () => _boot.Host.Engine.Input.SetKey(Key.A, true));
            _boot.Host.Engine.Input.SetKey(Key.A, false);
            checkedAt = Player.Transform.Position;
        }
        _boot.Host.Step(input => input.SetKey(Key.W, false));
        // Both halves matter: the builder must have chosen a new box, and the baked mesh must be
        // the one for that box, or the wolf would be placed on stale navigation data.
        Assert.True(_boot.Host.WaitFor(() => builder.GetBounds() != firstBox && baker.MeshData!.Bounds == builder.GetBounds()),
            $"the box stayed at {builder.GetBounds().Center} with the player at {Player.Transform.Position}");

        var wolf = PopWolf();
        var crate = LevelManager.Instance.LevelEntityRegistry!.FindAll(e => e.UniqueId == "base_island_breakable_crate_1").Single().Transform.Position;
        // The two points lie 10 m either side of the crate along X, so the straight way between
        // them runs through it. Each is moved to a navigable spot found near it.
        Assert.True(wolf.Mover!.TrySamplePosition(crate - new Vector3(10, 0, 0), out var from, 5));
        Assert.True(wolf.Mover.TrySamplePosition(crate + new Vector3(10, 0, 0), out var to, 5));
        wolf.PlaceAt(from + new Vector3(0, 0.05f, 0));
        wolf.SetNavArea(builder, "RuntimeBake");
        wolf.MoveTo(to, snapToGround: true);
        // The wolf is ticked by hand in step with the host and no longer once it has arrived; the
        // remaining frames just run out.
        _boot.Host.Step(60 * 20, Dt, () =>
        {
            if (wolf.Arrivals.Count == 0) wolf.Tick(Dt);
        });
        Assert.Equal([false], wolf.Arrivals);
        Assert.True(wolf.TreeTicks > 60);
        Assert.True(Vector3.Distance(wolf.GetTransform().Position, to) <= 2.5f, $"the wolf stopped at {wolf.GetTransform().Position}, not near {to}");

        var knife = ItemBaseManager.GetInstance().GetItem("knife");
        var parts = wolf.GetComponentsInChildren<LifeFormHitableCollider>();
        // The head is the one part with coefficient 2, so the same knife must take twice the
        // torso's damage: 20 from the head if the torso loses 10.
        var head = HitableResolution.Find(parts.Single(p => p.PartCoefficient == 2f).SceneObject)!;
        var torso = HitableResolution.Find(wolf.Target!.MainHitableObject)!;
        var headDamage = Damage(wolf, () => head.Hit(HitMessage.Create(Player.OwnTarget, knife)));
        var torsoDamage = Damage(wolf, () => torso.Hit(HitMessage.Create(Player.OwnTarget, knife)));
        Assert.Equal(2 * torsoDamage, headDamage);
        Assert.True(torsoDamage > 0);
        while (wolf.IsLifeFormAlive) torso.Hit(HitMessage.Create(Player.OwnTarget, knife));
        // Taken once the wolf is dead, to show that a further blow is not counted.
        var hits = wolf.Hits;
        torso.Hit(HitMessage.Create(Player.OwnTarget, knife));
        Assert.Equal(hits, wolf.Hits);

        // Loot is rolled before E opens the box, which must then hold at least one filled slot.
        wolf.RollLoot();
        CreatureViews.LookAt(_boot, wolf);
        // F3 watches the creature looked at: its tree's boxes, its vitals and the lines of the box around the player.
        Press(Key.F3);
        var overlay = Assert.Single(_boot.Host.Engine.Objects.FindAll<AiDebugOverlay>());
        Assert.Same(wolf, overlay.Watched);
        var graph = BehaviourTreeGraph.GetInstance();
        Assert.Same(wolf.GetBehaviourTree(), graph.WatchedTree);
        Assert.Equal(["_root", "_mainBehavior\n(SelectorNode)", "_walk\n(SequenceNode)", "_isAlive\n(ConditionNode)", "_moving\n(SimpleActionNode)"],
            graph.Nodes.Select(n => n.Title));
        Assert.NotEmpty(DebugLines.LinesOf(_boot.Host.Engine));
        Press(Key.F3);
        // The second F3 must empty the graph as well as end the watching.
        Assert.Empty(graph.Nodes);
        Press(Key.E);

        var screen = Assert.Single(_boot.Host.Engine.Objects.FindAll<UiPlayerInventoryPanel>(), p => p.IsShownFlag);
        var box = Assert.IsType<UiInventoryBoxPanel>(screen.CustomPanel);
        Assert.Same(wolf.LootInventory!.Inventory, box.Inventory);
        Assert.Contains(box.Inventory!.GetSlots(), s => !s.IsEmpty);
        // Compared with the lookup and then with the literal text, since a lookup that failed the
        // same way on both sides would pass the first check alone.
        Assert.Equal(Localization.Get("creature-wolf"), screen.ModeSelectorView!.TitleLabel!.Text);
        Assert.Equal("Wolf", screen.ModeSelectorView.TitleLabel.Text);
        Assert.Empty(_boot.Errors);
    }

    /// <summary>A wolf made once, parked in the level's pool under its name and taken out again, as spawners do.</summary>
    private static TestLifeForm PopWolf()
    {
        // The creature goes in and comes out under the same template name. Pushing reparents it,
        // so it is then detached, keeping its world pose, before the test places it.
        var template = FactoryManager.GetLifeFormTypeTable().GetTemplate(BasicLifeFormType.Wolf)!;
        var pool = LevelManager.Instance!.ObjectPoolController!;
        var made = Tidefall.Game.Core.Assets.AssetResourcesManager.Instantiate(template.LifeFormPrefab!, null, false)!;
        var creature = made.AddComponent<TestLifeForm>();
        creature.LootInventory = made.GetComponent<BasicLifeFormInventory>();
        creature.Init(template);
        pool.Push(template.LifeFormName!, creature, reparent: true);
        var popped = Assert.IsType<TestLifeForm>(pool.Pop(template.LifeFormName!));
        popped.GetTransform().SetParent(null, keepWorldPose: true);
        Assert.False(popped.Disabled);
        return popped;
    }

    private static float Damage(BasicLifeForm creature, Action hit)
    {
        var before = creature.GetHealth();
        hit();
        return before - creature.GetHealth();
    }

    /// <summary>
    /// Drops the height, so climbing or descending does not count towards the distance walked.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
