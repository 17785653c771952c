/*
 * Boots the whole game headless and plays out encounters with creatures: a hunted deer, wolves
 * against a turret, the player and a rifle, and a rebel camp. Each test starts a game, moves the
 * player near a spawn place so that its creatures appear, then steps frames until the expected
 * thing happens or a frame limit runs out. Two times run side by side: stepped frames drive
 * movement and fights, while the calendar clock stays frozen and jumps only in SaveAndContinueAt.
 * Every test ends by checking that the boot collected no errors.
 */
using System.Numerics;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Physics;
using Tidefall.Game.Creatures.Animals;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Creatures.Humanoids;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Creatures.SpawnZones;
using Tidefall.Game.Creatures.Turrets;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Level;
using Tidefall.Game.Level.RebelBase;
using Tidefall.Game.Level.Space;
using Tidefall.Game.Player.Commands;
using Tidefall.Game.Player.Input;
using Tidefall.Game.Player.View;
using Tidefall.Game.PlayerUi.Help;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.World;
using Tidefall.Game.World.Global;
using Tidefall.Host.Input;
using Tidefall.Host.Landscape;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Physics;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>
/// Animals through the real start-up: the home island's zones roll at a new game, a deer flees the player, is
/// knifed and looted for experience, and its empty slot stays empty after a continue until the zone's cooldown.
/// </summary>
public sealed class AnimalsScenarioTests : IDisposable
{
    /// <summary>
    /// The later continues are given as offsets from this moment, not from the save before them.
    /// </summary>
    private static readonly DateTime Start = new(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly GameBoot _boot = new();

    public AnimalsScenarioTests() => GameClock.Freeze(Start);

    /// <summary>
    /// GameClock is static, so a frozen time would leak into later tests without the reset.
    /// </summary>
    public void Dispose()
    {
        _boot.Dispose();
        GameClock.Reset();
    }

    /// <summary>
    /// Looked up at each use instead of being kept, so a test that goes through the menu and
    /// continues works with the current instance.
    /// </summary>
    private static GlobalWorldController World => GlobalWorldController.Instance!;

    private static GlobalPlayerEntity PlayerEntity => World.PlayerEntity!;

    private static PlayerViewController View => Assert.IsType<PlayerViewController>(LevelManager.Instance!.PlayerView);

    /// <summary>
    /// Runs a menu action and steps until the level can be played, for at most 1200 frames, which
    /// is 20 seconds at the 60 frames Seconds counts with. The scene is tested first, so World is
    /// not read before a level has one. The message is put together after the wait and so includes
    /// errors raised during loading.
    /// </summary>
    private void Play(Action<Tidefall.Game.Frontend.Menu.MainMenuController> start)
    {
        start(GameBoot.Game.MainMenuController!);
        var scenes = _boot.Host.Engine.Scenes;
        Assert.True(_boot.Host.StepUntil(() => LevelManager.Instance?.CurrentScene != null && World.IsBuilt && !World.IsInTransition() && !scenes.IsLoading, 1200),
            "the level did not load: " + string.Join(" | ", _boot.Errors));
    }

    /// <summary>
    /// Turns game seconds into whole frames at 60 a second: 1.5 becomes 90 steps.
    /// </summary>
    private void Seconds(float seconds) => _boot.Host.Step((int)MathF.Round(seconds * 60));

    /// <summary>
    /// Searched afresh on each call, because the test asks again after a continue has loaded the
    /// level anew. Single also fails the test if the zone is missing or there twice.
    /// </summary>
    private BasicLifeFormsSpawnZoneLogicComponent Meadow() =>
        _boot.Host.Engine.Objects.FindAll<BasicLifeFormsSpawnZoneLogicComponent>().Single(z => z.Entity!.UniqueId == "creature_zone_meadow_deer@1");

    /// <summary>
    /// The order matters: the synchronous save is published while the level still stands, and the
    /// clock is moved in the menu, so the save carries the old time and the load sees the new one.
    /// </summary>
    private void SaveAndContinueAt(DateTime time)
    {
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.SaveGame, EventBusNames.SaveGame.SaveGameSync, null));
        GameBoot.Game.MainMenuController!.ReturnToMainMenu();
        Assert.True(_boot.Host.StepUntil(() => GameBoot.Game.MainMenuController!.MainMenuLoaded, 600));
        GameClock.Freeze(time);
        Play(menu => menu.ContinueGame());
    }

    private void NewGameOnTheBigIsland() => _boot.NewGameOnTheBigIsland();

    [Fact]
    public void A_new_game_rolls_the_zones_a_deer_flees_is_knifed_looted_and_its_slot_stays_empty_until_the_cooldown()
    {
        _boot.Start();
        Play(menu => menu.StartNewGame());
        Assert.Single(_boot.Host.Engine.Objects.FindAll<UiHelpPanel>()).Close();
        var zones = _boot.Host.Engine.Objects.FindAll<BasicLifeFormsSpawnZoneLogicComponent>();
        Assert.Equal(4, zones.Count);
        // A creature must stand at a placer exactly when its cluster is active; a placer without a
        // cluster counts as inactive.
        foreach (var placer in zones.SelectMany(z => z.Data!.Placers)) Assert.Equal(placer.Cluster is { IsActive: true }, placer.Creature != null);
        var placers = Meadow().Data!.Placers;
        Assert.Equal(3, placers.Count);

        // The player comes within 12 m: the meadow's cluster wakes, and the deer notices within a few seconds and runs off.
        var player = LevelManager.Instance!.Player!;
        player.Position = placers[0].Position + new Vector3(12, 0.5f, 0);
        Seconds(GameSpaceManager.PlayerCheckInterval);
        var deer = Assert.IsType<HerbivoreAnimal>(placers[0].Creature);
        var body = deer.GetTransform();
        // The first move was measured from the placer; this one is measured from the deer itself,
        // which need not stand on its placer.
        player.Position = body.Position + new Vector3(12, 0.5f, 0);
        Assert.True(_boot.Host.StepUntil(() => deer.CurrentTarget != null, 5 * 60), "the deer never noticed the player");
        Assert.Same(View.OwnTarget, deer.CurrentTarget);
        // Taken once the deer has noticed the player, so the two seconds measure flight alone:
        // from 12 m it must get beyond 17 m.
        var near = Vector3.Distance(body.Position, player.Position);
        Seconds(2);
        Assert.True(Vector3.Distance(body.Position, player.Position) > near + 5f, $"the deer stayed {Vector3.Distance(body.Position, player.Position)} m away");

        // The knife's hits take it down; the kill is the player's, and its carcass opens to E.
        var knife = ItemBaseManager.GetInstance().GetItem("knife");
        var torso = HitableResolution.Find(deer.Target!.MainHitableObject)!;
        // Read before the first hit, so the later sum covers the whole hunt: exactly 3 more, with
        // nothing added for the extra hit on the carcass.
        var experience = PlayerEntity.Experience.Experience;
        // The limit of 100 hits ends the loop if the deer will not die; the assertion after it
        // then fails.
        for (var i = 0; i < 100 && deer.IsLifeFormAlive; i++) torso.Hit(HitMessage.Create(View.OwnTarget, knife));
        Assert.False(deer.IsLifeFormAlive);
        torso.Hit(HitMessage.Create(View.OwnTarget, knife));
        Seconds(1);
        Assert.Equal(experience + 3f, PlayerEntity.Experience.Experience);
        CreatureViews.LookAt(_boot, deer);
        // The key is held for one frame and released in the next, so the game sees a single press
        // while the view rests on the carcass.
        _boot.Host.Step(input => input.SetKey(Key.E, true));
        _boot.Host.Step(input => input.SetKey(Key.E, false));
        var screen = Assert.Single(_boot.Host.Engine.Objects.FindAll<UiPlayerInventoryPanel>(), p => p.IsShownFlag);
        var box = Assert.IsType<UiInventoryBoxPanel>(screen.CustomPanel);
        // Empty slots are passed over before their holder is asked for an item.
        Assert.Contains(box.Inventory!.GetSlots(), s => !s.IsEmpty && s.GetItemHolder().GetItem().GetName() == "raw_meat");

        // Ten hours on, the dead deer's slot is gone; past the day's cooldown the meadow rolls again.
        SaveAndContinueAt(Start.AddHours(10));
        Assert.Equal(2, Meadow().Data!.Placers.Count);
        // This is 25 hours after Start but only 15 after the previous continue. With a day's
        // cooldown, a timer begun anew by that load would still hold the third slot back.
        SaveAndContinueAt(Start.AddHours(25));
        Assert.Equal(3, Meadow().Data!.Placers.Count);
        Assert.Empty(_boot.Errors);
    }

    [Fact]
    public void On_the_big_island_a_turret_set_on_predators_shoots_a_wolf_dead_one_round_a_shot()
    {
        NewGameOnTheBigIsland();
        var pack = _boot.Host.Engine.Objects.FindAll<BasicLifeFormsSpawnZoneLogicComponent>().Single(z => z.Entity!.UniqueId == "creature_zone_wolves@1");
        var placer = pack.Data!.Placers[0];
        var player = LevelManager.Instance!.Player!;
        player.Position = placer.Position + new Vector3(15, 0.5f, 0);
        Seconds(GameSpaceManager.PlayerCheckInterval);
        var wolf = Assert.IsType<PredatorAnimal>(placer.Creature);

        // The entity is created, placed, and only then restored through the registry, so it
        // already has its position when it is restored.
        var registry = LevelManager.Instance.LevelEntityRegistry!;
        var entity = registry.CreateEntityByTemplateName("player_turret", null, false)!;
        // On the side away from the rest of the pack, so this wolf is plainly the nearest predator.
        var rest = pack.Data.Placers.Select(p => p.Creature).OfType<BasicLifeForm>().Where(c => !ReferenceEquals(c, wolf)).Select(c => c.GetTransform().Position).ToList();
        // Points from the middle of the other wolves to this one, flattened to the horizontal.
        // With the wolf at x = 10 and the others averaging x = 4, the turret goes to x = 16: 6 m
        // from its target and 12 m from that middle. With no other wolves any direction will do,
        // so a fixed one is taken.
        var away = rest.Count == 0 ? -Vector3.UnitX : Vector3.Normalize((wolf.GetTransform().Position - rest.Aggregate(Vector3.Add) / rest.Count) with { Y = 0 });
        entity.Transform.Position = wolf.GetTransform().Position + away * 6;
        registry.RestoreNewEntities();
        var turret = entity.GetLogicComponent<TurretLogicComponent>()!;
        var shots = 0;
        // Subscribed before the ammunition goes in, so the first shot is counted too.
        entity.Subscribe(TurretLogicComponent.ON_SHOT, _ => shots++);
        var ammo = ItemBaseManager.GetInstance().GetItem("rifle_ammo");
        turret.AmmoInventory!.AddItem(ammo, 40);
        turret.ToggleTargetKind(1);

        Assert.True(_boot.Host.StepUntil(() => !wolf.IsLifeFormAlive, 30 * 60), $"the wolf lives on after {shots} shots, turret {turret.State}");
        // Staying below 40 shows that the turret did not run dry, and the next check ties shots to
        // rounds: 7 shots must leave 33.
        Assert.InRange(shots, 1, 39);
        Assert.Equal(40 - shots, turret.AmmoInventory!.CountItem(ammo));
        Assert.Empty(_boot.Errors);
    }

    [Fact]
    public void On_the_big_island_a_wolf_notices_the_player_chases_him_and_bites_him_without_killing_him()
    {
        NewGameOnTheBigIsland();
        var pack = _boot.Host.Engine.Objects.FindAll<BasicLifeFormsSpawnZoneLogicComponent>().Single(z => z.Entity!.UniqueId == "creature_zone_wolves@1");
        var placer = pack.Data!.Placers[0];
        var player = LevelManager.Instance!.Player!;
        player.Position = placer.Position + new Vector3(15, 0.5f, 0);
        Seconds(GameSpaceManager.PlayerCheckInterval);
        var wolf = Assert.IsType<PredatorAnimal>(placer.Creature);
        player.Position = wolf.GetTransform().Position + new Vector3(15, 0.5f, 0);
        var health = PlayerEntity.Stats.MainStats.Health;
        // Taken after the player has been moved, just before the chase is awaited, so the loss
        // below is measured from here.
        var before = health.Value;

        Assert.True(_boot.Host.StepUntil(() => wolf.CurrentTarget != null, 5 * 60), "the wolf never noticed the player");
        Assert.Same(View.OwnTarget, wolf.CurrentTarget);
        Assert.True(_boot.Host.StepUntil(() => health.Value < before, 10 * 60),
            $"no bite: the wolf stands {Vector3.Distance(wolf.GetTransform().Position, player.Position)} m from the player");
        // The wait stops on the first frame with less health, so this is the size of the first
        // loss and not a sum over ten seconds.
        Assert.InRange(before - health.Value, 5f, 25f);
        Assert.True(PlayerEntity.Stats.IsAlive);
        Assert.Empty(_boot.Errors);
    }

    /// <summary>The rifle from a quick slot, aimed at the wolf's head as it comes, fires until it lies dead.</summary>
    [Fact]
    public void On_the_big_island_a_rifle_kills_a_wolf_that_comes_for_the_player()
    {
        NewGameOnTheBigIsland();
        var pockets = PlayerEntity.Inventory.PlayerInventory;
        // Slot index 1 is the second quick slot, which the Alpha2 key selects below.
        pockets.QuickSlots.Inventory.GetSlots()[1].SetItemHolder(ItemHolderFactory.GetInstance().CreateByName("m16", 1));
        pockets.AddItemOrDrop(ItemBaseManager.GetInstance().GetItem("rifle_ammo"), 60);
        View.InputHandler!.OnKeyDown(Key.Alpha2);
        var rifle = View.Equipment!.FireWeaponManager!.Adapter!.Controller;
        Assert.True(_boot.Host.StepUntil(() => rifle.CurrentViewState == rifle.IdleState, 120));
        ItemButtonCommands.Raise<ReloadCommand>();
        // Idle alone could already be true before the reload begins, so loaded rounds are required
        // as well.
        Assert.True(_boot.Host.StepUntil(() => rifle.CurrentViewState == rifle.IdleState && View.Equipment.EquippedItemHolder.FireWeaponProperty.Ammo > 0, 400));

        var pack = _boot.Host.Engine.Objects.FindAll<BasicLifeFormsSpawnZoneLogicComponent>().Single(z => z.Entity!.UniqueId == "creature_zone_wolves@1");
        var placer = pack.Data!.Placers[0];
        var player = LevelManager.Instance!.Player!;
        player.Position = placer.Position + new Vector3(15, 0.5f, 0);
        Seconds(GameSpaceManager.PlayerCheckInterval);
        var wolf = Assert.IsType<PredatorAnimal>(placer.Creature);
        player.Position = wolf.GetTransform().Position + new Vector3(15, 0.5f, 0);
        // The part with the highest coefficient is taken as the head, so no object name is relied
        // on.
        var head = wolf.GetComponentsInChildren<LifeFormHitableCollider>().MaxBy(p => p.PartCoefficient)!;
        var experience = PlayerEntity.Experience.Experience;

        View.InputHandler.OnControlButton(ControlButtonType.Action, true);
        // At most 240 rounds of 10 frames, or 40 seconds, with the aim corrected six times a
        // second. The trigger stays held all the while.
        for (var i = 0; i < 40 * 6 && wolf.IsLifeFormAlive; i++)
        {
            var eye = View.Cameras!.PlayerCamera!.Transform.Position;
            var toHead = head.Transform.Position - eye;
            // Yaw is 0 along +Z and 90 along +X, hence X before Z. Pitch is positive downwards,
            // hence the minus: a head 1 m below and 1 m ahead gives 45 degrees. Yaw turns the
            // player's view and pitch only the camera root.
            var yaw = MathF.Atan2(toHead.X, toHead.Z) * Angles.Rad2Deg;
            var pitch = MathF.Atan2(-toHead.Y, new Vector2(toHead.X, toHead.Z).Length()) * Angles.Rad2Deg;
            View.Transform.Rotation = Angles.Euler(0, yaw, 0);
            View.Cameras.CamerasRotationRoot!.LocalEulerAngles = new Vector3(pitch, 0, 0);
            _boot.Host.Step(10);
        }
        View.InputHandler.OnControlButton(ControlButtonType.Action, false);

        Assert.False(wolf.IsLifeFormAlive, $"the wolf lived on at {wolf.GetHealth()} health");
        Assert.True(PlayerEntity.Stats.IsAlive);
        Seconds(1);
        Assert.Equal(experience + 3f, PlayerEntity.Experience.Experience);
        Assert.Empty(_boot.Errors);
    }

    [Fact]
    public void The_camp_on_the_big_island_mans_itself_a_hit_guard_alerts_comrades_the_alarm_calls_reinforcements_and_a_dead_one_leaves_a_bag()
    {
        NewGameOnTheBigIsland();
        var camp = Assert.Single(_boot.Host.Engine.Objects.FindAll<RebelBaseLocationLogicComponent>());
        var player = LevelManager.Instance!.Player!;
        player.Position = camp.Transform.Position + new Vector3(-60, 1, 0);
        Assert.True(_boot.Host.StepUntil(() => camp.Data!.IsActivated, 10 * 60), "the camp never manned itself");
        Assert.InRange(camp.LivingEnemies.Count, 3, 5);
        Assert.True(camp.AlertSpeaker != null);

        var knife = ItemBaseManager.GetInstance().GetItem("knife");
        var guard = camp.LivingEnemies[0];
        HitableResolution.Find(guard.Target!.MainHitableObject)!.Hit(HitMessage.Create(View.OwnTarget, knife));
        // No frame is stepped between the hit and these checks, so the alert must spread at once.
        // The squared distance of 100 means comrades within 10 m, and the guard himself is among
        // them.
        Assert.Same(View.OwnTarget, guard.CurrentTarget);
        Assert.All(camp.LivingEnemies.Where(e => Vector3.DistanceSquared(e.GetTransform().Position, guard.GetTransform().Position) <= 100f),
            e => Assert.Same(View.OwnTarget, e.CurrentTarget));
        Assert.True(_boot.Host.StepUntil(() => camp.IsAlarmRaised, 20 * 60), "nobody sounded the alarm");
        var horn = _boot.Host.Engine.Objects.FindAll<AlertSpeakerViewComponent>().Single();
        Assert.True(horn.IsPlaying);

        // Limp, every body tips over and lies on the ground, never sinking into it, until its bag drops.
        var dead = camp.LivingEnemies.ToList();
        foreach (var enemy in dead) enemy.Kill();
        for (var second = 1; second <= 4; second++)
        {
            Seconds(1);
            // After one second a body may still be falling, so lying down is asked for from the
            // second check on; not sinking is asked for in all four.
            foreach (var enemy in dead) AssertLiesOnTheGround(enemy, tipped: second >= 2);
        }

        // The dead leave the list once their bag is down; with fewer than three left, more come running.
        Seconds(1.5f);
        Assert.InRange(camp.LivingEnemies.Count, 2, 3);
        Assert.All(camp.LivingEnemies, e => Assert.True(e.IsLifeFormAlive));
        var bags = _boot.Host.Engine.Objects.FindAll<HumanoidBackpackController>();
        Assert.Equal(dead.Count, bags.Count);
        // The ray starts 1 m above the bag so that it meets the ground from above; the bag may be
        // off by 5 cm at most.
        Assert.All(bags, bag => Assert.InRange(bag.Transform.Position.Y - GroundBelow(bag.Transform.Position + Vector3.UnitY), -0.05f, 0.05f));

        // Pooled (or already back as reinforcements), the bodies are stiff and upright again.
        Assert.All(dead, enemy =>
        {
            Assert.False(enemy.Ragdoll!.IsRagdoll);
            Assert.True(enemy.Ragdoll.GetComponent<Rigidbody>()!.IsKinematic);
            // An upward component above 0.999 allows a lean of about 2.5 degrees.
            Assert.True(Vector3.Transform(Vector3.UnitY, enemy.Ragdoll.Transform.Rotation).Y > 0.999f, "a pooled body stayed tipped over");
            Assert.Equal(GameLayers.CreatureBodyParts, enemy.Target!.MainHitableObject!.Layer);
        });
        Assert.Empty(_boot.Errors);
    }

    /// <summary>The first solid thing under a point, from the terrain up to what is built on it.</summary>
    private float GroundBelow(Vector3 point)
    {
        // The ray reaches 10 m down and sees only solid colliders on the Default layer, so parts
        // on the creature layer and triggers do not pass for ground. The point must lie above the
        // surface, which is why callers raise theirs by 1 m.
        var physics = PhysicsWorld.Install(_boot.Host.Engine);
        Assert.True(physics.Raycast(point, -Vector3.UnitY, out var hit, 10f, 1 << GameLayers.Default, QueryTriggerInteraction.Ignore), $"no ground under {point}");
        return hit.Point.Y;
    }

    /// <summary>
    /// The torso must stay over 0.1 m above the terrain in any case. Once tipped, the body must
    /// lean more than 60 degrees from upright (up component below 0.5) and rest 0.1 to 0.5 m above
    /// whatever lies beneath, which may be a floor instead of terrain.
    /// </summary>
    private void AssertLiesOnTheGround(EnemyHumanoid enemy, bool tipped)
    {
        var body = enemy.Ragdoll!.Transform;
        var torso = enemy.Target!.MainHitableObject!.Transform.Position;
        var terrain = Terrain.ActiveIn(_boot.Host.Engine)!.SampleHeight(torso);
        Assert.True(torso.Y > terrain + 0.1f, $"a dead guard's torso sank to {torso.Y} with the terrain at {terrain}");
        if (!tipped) return;
        Assert.True(Vector3.Transform(Vector3.UnitY, body.Rotation).Y < 0.5f, $"a dead guard still stands: up is {Vector3.Transform(Vector3.UnitY, body.Rotation)}");
        Assert.InRange(torso.Y - GroundBelow(torso + Vector3.UnitY), 0.1f, 0.5f);
    }
}
