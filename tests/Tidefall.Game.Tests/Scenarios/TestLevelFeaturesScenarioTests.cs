/*
 * Checks the features placed in the test level by entering it through LevelHost and either raising
 * the events a player would cause or launching projectiles. The first test is a chain of three
 * visits: what it spends, opens and spawns on the first is compared after saving, leaving and
 * moving the frozen clock. The others each enter a fresh level, for door sounds, projectiles and
 * the armory. Preplaced finds entities by their unique id, and TickUntil runs frames until a
 * condition holds. The clock and the context are static, so Dispose has to put the clock back.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Core.Sound;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Creatures.Health;
using Tidefall.Game.Creatures.Projectiles;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Entities.Loot;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Level;
using Tidefall.Game.Level.Doors;
using Tidefall.Game.Level.Locations;
using Tidefall.Game.Level.Spawners;
using Tidefall.Game.Level.Teleports;
using Tidefall.Game.Player.View;
using Tidefall.Game.Tests.Entities;
using Tidefall.Game.World;
using Tidefall.Game.World.Travel;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Scenes;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>The level features placed in the shipped test level: its forest, doors, hatch, terminals, level scripts and shooting range.</summary>
public sealed class TestLevelFeaturesScenarioTests : IDisposable
{
    private static readonly DateTime Start = new(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly LevelHost _level = new();
    private readonly GlobalWorldController _world;
    /// <summary>
    /// Field initialisers run in the order written, so the level host above is built before the
    /// scene is added.
    /// </summary>
    private readonly SceneData _scene = LevelHost.AddScene("TestLevel");

    /// <summary>
    /// LevelHost is used without the full start-up, so the world controller is built and registered
    /// by hand. KeepAlive lets it outlive the level changes, since the tests need its transition
    /// state on every visit.
    /// </summary>
    public TestLevelFeaturesScenarioTests()
    {
        GameClock.Freeze(Start);
        var root = new SceneObject(_level.Host.Engine, "GlobalWorldController") { KeepAlive = true };
        _world = root.AddComponent<GlobalWorldController>();
        _world.RegisterInstance();
        // Only the bunker is known as a place, which is what the hatch needs in order to name its
        // destination.
        _world.Places = new GlobalMapPlacesRegistry([GameContext.Current.Catalogue.Scenes["Bunker1Scene"]]);
        // Listening starts before any level is entered, so no message of the forest switching on
        // can be missed.
        _level.Listen(Topic.ZoneStateUpdate);
        _level.Listen(Topic.LevelEvents);
    }

    public void Dispose()
    {
        _level.Dispose();
        GameClock.Reset();
    }

    /// <summary>
    /// Looks the entity up anew on each call and throws if the id is missing or used twice. After a
    /// new visit it therefore gives the new entity, where a kept variable would still hold the old
    /// one.
    /// </summary>
    private EntityController Preplaced(string id) => _level.Registry.FindAll(e => e.UniqueId == id).Single();

    private Transform Player => _level.Manager.Player!;

    /// <summary>
    /// For placed objects reached through their SceneObjectId and not through the entity registry,
    /// such as the garage door.
    /// </summary>
    private T SceneObjectWithId<T>(string id) where T : Component =>
        _level.Host.Engine.Objects.FindAll<SceneObjectId>().Single(o => o.Id == id).GetComponent<T>()!;

    /// <summary>
    /// Tests the condition before each tick, so nothing runs if it already holds, and once more at
    /// the end, so a condition met on the last frame still passes.
    /// </summary>
    private void TickUntil(Func<bool> done, int maxFrames = 100)
    {
        for (var i = 0; i < maxFrames && !done(); i++) _level.Tick(1);
        Assert.True(done(), "not reached within the frames");
    }

    /// <summary>Enters the level (by travel when asked) and gives its player view.</summary>
    private PlayerViewController Enter(bool byTravel = false)
    {
        // The transition has to begin before the level is entered, since that is what marks the
        // visit as travel. Entering must end it, which the assertion below checks for both kinds
        // of visit.
        if (byTravel) _world.BeginTransition();
        _level.Enter(_scene);
        Assert.False(_world.IsInTransition());
        return Assert.IsType<PlayerViewController>(_level.Manager.PlayerView);
    }

    /// <summary>A paused player view has its character collider off.</summary>
    private static bool IsFrozen(PlayerViewController player) => !player.Movement!.GetCharacterController()!.Enabled;

    /// <summary>
    /// Saves first, then leaves, and only then moves the clock, so the span counts as time away.
    /// The clock is frozen, so the span is exact.
    /// </summary>
    private void SaveLeaveAndWait(TimeSpan away)
    {
        _level.SaveAndReload();
        _level.Manager.LeaveScene();
        GameClock.Freeze(GameClock.UtcNow + away);
    }

    /// <summary>
    /// Turns an angle of 0 to 360 into one of -180 to 180, so a leaf turned by minus a quarter
    /// reads -90 and not 270.
    /// </summary>
    private static float Yaw(Transform leaf) => leaf.LocalEulerAngles.Y is var y && y > 180 ? y - 360 : y;

    private List<EntityController> CoastBoxes() => _level.Registry.FindAll(e => e.TemplateName == CoastItemSpawnLogicComponent.CoastLootboxTemplate);

    /// <summary>
    /// Sorted by X and then Z, because the registry need not list restored boxes in the order they
    /// were first made.
    /// </summary>
    private List<Vector3> CoastBoxPositions() => [.. CoastBoxes().Select(b => b.Transform.Position).OrderBy(p => p.X).ThenBy(p => p.Z)];

    /// <summary>
    /// One chain over three visits. The player's position, the pools and the terminal's fuel carry
    /// over from step to step, so the order of the parts matters.
    /// </summary>
    [Fact]
    public void The_placed_level_features_run_on_the_test_level_and_keep_their_state_across_visits()
    {
        var player = Enter();
        var underfoot = _level.Manager.FindLevelLogic<UnderfootResourcesSpawnLogicComponent>()!;
        var coast = _level.Manager.FindLevelLogic<CoastItemSpawnLogicComponent>()!;
        Assert.NotNull(_level.Manager.FindLevelLogic<PlayerBagSpawnController>());

        // The forest covers two cells west of the start block: walking in switches it on, and only wood is laid ahead.
        var forest = Preplaced("forest_location@1").GetLogicComponent<LocationMainLogicComponent>()!;
        Assert.Equal([new Vector3(-150, 0, 50), new Vector3(-150, 0, 150)], forest.Trigger!.AllCells.Select(c => c.GetPosition()));
        // Standing still through the spawner's first check lays nothing.
        TickUntil(() => underfoot.CooldownTimer > 2);
        Assert.False(forest.IsActive);
        Assert.Empty(underfoot.SpawnedItems);
        // 30 units from the first cell's centre on both axes, (-150, 50), and so well inside that
        // cell.
        Player.Position = new Vector3(-120, 0, 80);
        TickUntil(() => forest.IsActive);
        TickUntil(() => underfoot.SpawnedItems.Count > 0);
        // Exactly one message, so the forest announces itself once on entry and not again for each
        // cell or frame.
        var entered = Assert.IsType<ZoneStateUpdateMessage>(Assert.Single(_level.Messages, m => m.Topic == Topic.ZoneStateUpdate));
        Assert.Equal((true, LocationModifierType.Forest, false), (entered.Activated, entered.Modifier.ModifierType, entered.Modifier.AdditionMode));
        Assert.Equal(["wood"], underfoot.SpawnedItems.Select(i => i.ItemName));

        // Leaving, the forest's cells switch off and recycle the wood lying there (its unit is spent); the ordinary
        // mix is laid ahead at the next check.
        Player.Position = new Vector3(60, 0, -60);
        TickUntil(() => !forest.IsActive);
        Assert.Empty(underfoot.SpawnedItems);
        // The last message is the one for leaving; the one for entering comes before it in the
        // list.
        Assert.False(Assert.IsType<ZoneStateUpdateMessage>(_level.Messages.Last(m => m.Topic == Topic.ZoneStateUpdate)).Activated);
        TickUntil(() => underfoot.SpawnedItems.Count > 0);
        Assert.Equal(["water_bottle", "stone", "wood", "banana"], underfoot.SpawnedItems.Select(i => i.ItemName));
        // Wood is down by two pieces, the one recycled in the forest and the one in this mix,
        // because recycling gives nothing back to the pool. Water stands at 0, so its pool is used
        // up.
        Assert.Equal((0, 14, 18, 2), (underfoot.SpawnData["water_bottle"].Available, underfoot.SpawnData["stone"].Available,
            underfoot.SpawnData["wood"].Available, underfoot.SpawnData["banana"].Available));

        // The rotating door swings away from the player and back; the locked one stays shut.
        var door = Preplaced("rotating_door@1");
        var leaf = door.ViewPart!.Transform.Find("Leaf")!;
        // The position is passed so that the door can choose the side to swing to. From where the
        // player now stands that side is -90.
        door.RaiseEvent(LevelEntityEvents.OpenDoorByPlayer, Player.Position);
        _level.Tick(5);
        Assert.True(door.GetLogicComponent<RotatingDoorLogicComponent>()!.IsOpened);
        Assert.Equal(-90, Yaw(leaf), 1);
        // The collider is off while the door is open so that the leaf does not block the way, and
        // must come back once it is shut.
        Assert.False(leaf.SceneObject.GetComponent<BoxCollider>()!.Enabled);
        door.RaiseEvent(LevelEntityEvents.CloseDoorByPlayer);
        _level.Tick(5);
        Assert.False(door.GetLogicComponent<RotatingDoorLogicComponent>()!.IsOpened);
        Assert.Equal(0, Yaw(leaf), 1);
        Assert.True(leaf.SceneObject.GetComponent<BoxCollider>()!.Enabled);
        var locked = Preplaced("rotating_door@2");
        locked.RaiseEvent(LevelEntityEvents.OpenDoorByPlayer, Player.Position);
        Assert.False(locked.GetLogicComponent<RotatingDoorLogicComponent>()!.IsOpened);

        // The hatch asks the world for a travel to the bunker's arrival point.
        Preplaced("bunker_hatch@1").RaiseEvent(InteractionEvents.PlayerStartInteraction);
        // Only the request is checked. The travel is not carried out, so the test goes on in the
        // same level.
        Assert.Equal(new PendingTravel(_world.Places!.FindPlace("Bunker1Scene")!, new Vector3(0, 1, 0), new Vector3(0, 180, 0), null), _world.PendingTravel);

        // A fuelled terminal sends the frozen player to terminal 2's point, and lets go.
        var terminal = Preplaced("safehouse_terminal@1");
        var from = terminal.GetLogicComponent<TeleportTerminalLogicComponent>()!;
        var to = TeleportTerminalLogicComponent.FindTerminal(2)!;
        Assert.Same(Preplaced("safehouse_terminal@2"), to.Entity);
        terminal.RaiseEvent(InteractionEvents.PlayerStartInteraction);
        from.FuelSlot!.SetItemHolder(ItemHolderFactory.GetInstance().CreateByName(TeleportTerminalLogicComponent.FuelItemName, 7));
        // A refused request must not start a teleport or use fuel; the amount left at the end
        // would show it.
        Assert.False(from.TryTeleport(1));
        Assert.True(from.TryTeleport(2));
        Assert.True(IsFrozen(player));
        TickUntil(() => !from.IsTeleporting, 120);
        Assert.False(IsFrozen(player));
        // The fixed coordinates pin the level's data, while the next line ties the arrival to the
        // terminal's own point.
        Assert.Equal(new Vector3(-60, 0, 38), Player.Position);
        Assert.Equal(to.TeleportPoint.Position, Player.Position);
        // One trip costs 5: 7 - 5 = 2.
        Assert.Equal(2, from.FuelSlot.GetItemHolder().GetAmount());

        // A storm washes coast boxes onto the raised southern beach.
        Assert.NotEmpty(coast.CoastPoints);
        // Guards the boxes checked below: each candidate point has to lie on the beach before
        // boxes are compared with the points.
        Assert.All(coast.CoastPoints, p => Assert.True(p.Y == 5.1f && p.Z <= -160, $"{p} is no beach point"));
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.LevelEvents, EventBusNames.LevelEvents.AfterStormEvent, null));
        var boxes = CoastBoxes();
        // The number of boxes is rolled, so only its limits are known. No tick is run first,
        // because the event is handled while it is being published.
        Assert.InRange(boxes.Count, CoastItemSpawnLogicComponent.StormMinItems, CoastItemSpawnLogicComponent.StormMaxItems);
        Assert.All(boxes, b => Assert.Contains(b.Transform.Position, coast.CoastPoints));
        var boxPositions = CoastBoxPositions();
        // Copies the plain numbers out, since the spawner that holds them goes away with the
        // level.
        var pools = underfoot.SpawnData.ToDictionary(p => p.Key, p => p.Value.Available);

        // Back by travel 30 s later: pools (too short a time to refill), fuel and boxes are restored; no renewal yet.
        SaveLeaveAndWait(TimeSpan.FromSeconds(30));
        // Terminals are found through a static lookup, so leaving must take them out of it;
        // otherwise the next visit could send the player to a dead one.
        Assert.Null(TeleportTerminalLogicComponent.FindTerminal(1));
        Enter(byTravel: true);
        // The spawner is a new object on this visit and must be fetched again before its pools are
        // compared.
        underfoot = _level.Manager.FindLevelLogic<UnderfootResourcesSpawnLogicComponent>()!;
        Assert.Equal(pools, underfoot.SpawnData.ToDictionary(p => p.Key, p => p.Value.Available));
        Assert.Equal(2, Preplaced("safehouse_terminal@1").GetLogicComponent<TeleportTerminalLogicComponent>()!.FuelSlot!.GetItemHolder().GetAmount());
        Assert.Same(Preplaced("safehouse_terminal@2"), TeleportTerminalLogicComponent.FindTerminal(2)!.Entity);
        Assert.Equal(boxPositions, CoastBoxPositions());
        Assert.DoesNotContain(LocationRenewalLogicComponent.LOCATION_RENEW_MESSAGE_NAME, _level.Published);

        // A day later by travel the forest's renewal period has run out.
        SaveLeaveAndWait(TimeSpan.FromHours(25));
        Enter(byTravel: true);
        // Published has collected names since the first visit, so a single entry means that the
        // renewal came now and only once.
        Assert.Single(_level.Published, LocationRenewalLogicComponent.LOCATION_RENEW_MESSAGE_NAME);
        Assert.Equal([], _level.Errors);
    }

    /// <summary>
    /// For the rotating doors the request is the event to raise. For the garage door it only
    /// decides whether a player or null is passed to Use. An empty expected name means silence, as
    /// when an NPC opens a door.
    /// </summary>
    [Theory]
    [InlineData("rotating_door@1", LevelEntityEvents.OpenDoorByPlayer, "door_open_1")]
    [InlineData("rotating_door@1", LevelEntityEvents.OpenDoorByNpc, "")]
    [InlineData("rotating_door@2", LevelEntityEvents.OpenDoorByPlayer, "door_locked_1")]
    [InlineData("rotating_door@2", LevelEntityEvents.ToggleStateDoorByPlayer, "door_locked_1")]
    [InlineData("garage_door@1", "use_by_player", "garage_door")]
    [InlineData("garage_door@1", "use_without_player", "")]
    public void Door_flows_play_their_sounds(string id, string request, string expected)
    {
        var player = Enter();
        // LevelHost brings no sound of its own here, so the sources are placed and a SoundManager
        // initialised before the door is used.
        _level.Host.Engine.Templates.Instantiate("SoundSources");
        var sound = new SceneObject(_level.Host.Engine, "Scripts").AddComponent<SoundManager>();
        sound.Initialize();
        if (id.StartsWith("garage", StringComparison.Ordinal)) SceneObjectWithId<GarageDoorController>(id).Use(request == "use_by_player" ? player : null);
        else Preplaced(id).RaiseEvent(request, Player.Position);
        _level.Tick(1);

        var playing = sound.SourcesManager!.GameFxSources.Where(s => s.Source!.IsPlaying).Select(s => s.Name);
        // Compares the full list of playing sources, so a second sound on top of the right one
        // fails as well.
        Assert.Equal(expected.Length > 0 ? [expected] : [], playing);
    }

    /// <summary>
    /// The shooting range: arrows stick in the wooden target and the dummy, move with them and hurt them by their
    /// damage; a rocket at the crate stack breaks the crates it reaches.
    /// </summary>
    [Fact]
    public void On_the_range_arrows_stick_in_the_target_and_the_dummy_and_a_rocket_breaks_the_crate_stack()
    {
        Enter();
        var target = Preplaced("test_range_target");
        var dummy = Preplaced("test_range_dummy_1");
        var arrowItem = GameContext.Current.Catalogue.Items.GetItem("arrow");
        // Each host gets its own arrow, and its health is read just before the shot, so the two
        // rounds do not affect each other.
        foreach (var host in new[] { target, dummy })
        {
            var health = host.GetLogicComponent<HealthLogicComponent>()!;
            var before = health.GetHealth();
            var arrow = AssetResourcesManager.Instantiate("arrow_projectile", null, reset: false)!.GetComponent<ArrowController>()!;
            arrow.Init();
            arrow.Item = arrowItem;
            // Starts 8 units in front of the host and 1.1 up, so a flight straight along +Z meets
            // the body.
            arrow.Transform.Position = host.Transform.Position + new Vector3(0, 1.1f, -8);
            arrow.Launch(100, Vector3.UnitZ);
            // Small steps of 0.02 s keep a fast arrow from covering too much ground in one frame.
            // Ten of them give it 0.2 s to arrive.
            _level.Tick(10, 0.02f);
            Assert.True(arrow.IsStuck);
            Assert.Same(host.Transform, arrow.Transform.Parent);
            Assert.Equal(before - arrowItem.CommonItemProperties.DamagePoints, health.GetHealth());
            var offset = arrow.Transform.Position - host.Transform.Position;
            // The host is moved with no tick afterwards, so the arrow can only follow through
            // being its child.
            host.Transform.Position += new Vector3(1, 0, 0);
            Assert.True(Vector3.Distance(offset, arrow.Transform.Position - host.Transform.Position) < 1e-3f, "the arrow stayed behind");
        }

        var crates = new[] { "test_range_crate_1", "test_range_crate_2", "test_range_crate_3" }.Select(Preplaced).ToList();
        var rocket = AssetResourcesManager.Instantiate("rocket_projectile", null, reset: false)!.GetComponent<RocketController>()!;
        rocket.Init(GameContext.Current.Catalogue.Items.GetItem("rocket"));
        rocket.Transform.Position = crates[0].Transform.Position + new Vector3(0.5f, 0.8f, -10);
        rocket.Launch(50, Vector3.UnitZ);
        // 0.6 s of flight for the 10 units to the first crate, with time left for the blast.
        _level.Tick(30, 0.02f);
        // One rocket has to bring down all three crates. Health may end below zero, hence the
        // comparison with <= 0.
        Assert.All(crates, c => Assert.True(c.GetLogicComponent<HealthLogicComponent>()!.GetHealth() <= 0f, $"{c.UniqueId} stood the blast"));
    }

    /// <summary>The range's armory holds the same weapons and ammunition at every first opening, nothing rolled.</summary>
    [Fact]
    public void Opening_the_range_armory_shows_every_ranged_weapon_with_its_ammunition()
    {
        // Stands in for the player's interface and records the panels it is asked to open, so the
        // armory's inventory can be read without a screen. It is in the context before the level
        // is entered.
        var services = new FakeEntityGameplayServices();
        GameContext.Current.GameplayServices = services;
        Enter();
        Preplaced("test_range_armory").RaiseEvent(InteractionEvents.PlayerStartInteraction);

        var shown = Assert.IsAssignableFrom<IInventory>(Assert.Single(services.OpenedPanels)[LootboxEvents.InventoryKey]);
        var held = shown.GetSlots().Where(s => !s.IsEmpty).Select(s => $"{s.GetItemHolder().GetItem().GetName()}:{s.GetItemHolder().GetAmount()}");
        // Slot order counts too: the weapons come first, one of each, then the ammunition.
        Assert.Equal(["desert_eagle:1", "m16:1", "pump_shotgun:1", "crossbow:1", "bow:1", "fishing_rod:1", "rocket_launcher:1",
            "pistol_ammo:28", "rifle_ammo:50", "shotgun_shell:18", "bolt:10", "arrow:20", "rocket:3"], held);
        Assert.Empty(_level.Errors);
    }
}
