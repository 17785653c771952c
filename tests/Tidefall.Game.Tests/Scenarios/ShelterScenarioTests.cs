/*
 * Plays one long scripted session in which each step relies on what the last one left in the level
 * and in the player's hands. Small helpers move the player, aim and press Enter, then let the game
 * run briefly so the next assertion sees the result. The test records the finished level as text,
 * saves, leaves, continues and compares a second record with the first. Player, equipment and
 * world are looked up at each use, so no reference from before the reload is reused through them.
 */
using System.Numerics;
using Tidefall.Game.Buildings.Constructions;
using Tidefall.Game.Buildings.GroundPlacement;
using Tidefall.Game.Buildings.Zones;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Frontend.InGame;
using Tidefall.Game.Frontend.Menu;
using Tidefall.Game.Level;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.World;
using Tidefall.Host.Input;
using Tidefall.Host.Landscape;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>
/// The build-shelter stage through the real start-up: Continue on the shelter fixture, a foundation on the terrain,
/// walls snapped to it (Z turns one), a doorway wall and its door, the campfire and a table set down (refused on a
/// steep slope), the table moved with a held E, then a save and Continue that bring every part back as it stood.
/// </summary>
public sealed class ShelterScenarioTests : ShelterStageScenario
{
    private static PlayerViewEquipmentComponent Equipment => Player.Equipment!;

    private void WaitFor(Func<bool> condition, string what, int frames = 600) => ShelterFixture.WaitFor(Boot, Input, condition, what, frames);

    private void AimAt(Vector3 point) => PlayerAim.HomeIn(Input, Player, point);

    private static List<EntityController> Entities(string template) =>
        LevelManager.Instance!.LevelEntityRegistry!.FindAll(e => e.TemplateName == template && !e.Destroyed);

    /// <summary>
    /// Writes the position directly instead of walking, then runs half a second so the game catches
    /// up before anything is aimed.
    /// </summary>
    private void StandAt(Vector3 position)
    {
        Player.Transform.Position = position;
        Input.Run(0.5f);
    }

    /// <summary>
    /// Gives the ghost 0.3 s to follow the aim, because Enter acts on the ghost as it stands at
    /// that moment; the last 0.1 s lets the new entity appear before it is asserted.
    /// </summary>
    private void Place(Vector3 aim)
    {
        AimAt(aim);
        Input.Run(0.3f);
        Input.Tap(Key.Enter);
        Input.Run(0.1f);
    }

    [Fact]
    public void A_one_room_shelter_is_built_furnished_and_found_again_after_continue()
    {
        ShelterFixture.Write(Boot, Input);
        ShelterFixture.Continue(Boot, Input);
        var terrain = Terrain.ActiveIn(Engine)!;
        var ground = PlayerAim.FreeGround(Player, new Vector3(3, 2, 3), 5f);

        Input.Tap(Key.Alpha1);
        var placer = Equipment.ConstructionManager!.Placer;
        Assert.Same(Equipment.ConstructionManager, Equipment.CurrentManager);
        AimAt(ground);
        Input.Run(0.3f);
        // Only X and Z are compared, so a difference in height between ghost and aimed point does
        // not count.
        Assert.True(Vector2.Distance(new Vector2(ground.X, ground.Z), new Vector2(placer.Ghost!.Transform.Position.X, placer.Ghost.Transform.Position.Z)) < 0.5f,
            $"the foundation ghost stands at {placer.Ghost.Transform.Position}, aimed at {ground}");
        Input.Tap(Key.Enter);
        Input.Run(0.1f);
        var foundation = Assert.Single(Entities("wood_foundation")).GetLogicComponent<ConstructionObjectLogicComponent>()!;
        // The fixture gave two foundations, so one placed leaves 2 - 1 = 1. That last one is held
        // again for the refusal by the hatch.
        Assert.Equal(1, Equipment.EquippedItemHolder.GetAmount());

        // Inside the room every edge of the floor is within reach.
        StandAt(foundation.Transform.Position + new Vector3(0, 0.7f, 0));
        // Range(4, 4) yields the indices 4, 5, 6 and 7, the placers used as the four floor edges:
        // the first three take walls, the last the doorway.
        var edges = Enumerable.Range(4, 4).Select(i => foundation.PartPlacers[i]).ToList();
        Input.Tap(Key.Alpha2);
        Place(edges[0].Transform.Position + new Vector3(0, 1.5f, 0));
        // Z is tapped with the aim already on the second edge, so the turn falls on the ghost
        // snapped there; Place then aims at the same point again and confirms.
        AimAt(edges[1].Transform.Position + new Vector3(0, 1.5f, 0));
        Input.Tap(Key.Z);
        Place(edges[1].Transform.Position + new Vector3(0, 1.5f, 0));
        Place(edges[2].Transform.Position + new Vector3(0, 1.5f, 0));
        Assert.Equal(3, Entities("wood_wall").Count);
        Assert.All(edges.Take(3), e => Assert.NotNull(e.PlacedObject));
        // The turned wall must face half a turn away from its placer, wrapped to a full circle: a
        // placer at 270 would give 450, which wraps to 90. Compared to one decimal.
        Assert.Equal(Angles.Wrap360(edges[1].Transform.EulerAngles.Y + 180f), edges[1].PlacedObject!.Transform.EulerAngles.Y, 1);

        Input.Tap(Key.Alpha3);
        Place(edges[3].Transform.Position + new Vector3(0, 1.5f, 0));
        var doorway = Assert.IsType<ConstructionObjectLogicComponent>(edges[3].PlacedObject);
        Input.Tap(Key.Alpha4);
        // A door goes through the custom placer and attaches to the doorway wall, which therefore
        // has to stand first.
        Assert.True(Equipment.ConstructionManager!.CustomPlacer.Active);
        Place(doorway.CustomPartPlacers[0].Transform.Position + new Vector3(0, 1.1f, 0));
        Assert.Single(doorway.CustomPartPlacers[0].PlacedObjects);

        // The campfire outside the door, on the terrain the shelter stands on.
        var outside = doorway.Transform.Position + Vector3.Normalize(doorway.Transform.Position - foundation.Transform.Position) * 2.5f;
        // The fire spot lies 2.5 units beyond the doorway, seen from the foundation; the player
        // stands another 2.5 units out, so the aim goes back towards the shelter.
        StandAt(outside + Vector3.Normalize(outside - foundation.Transform.Position) * 2.5f + new Vector3(0, 1, 0));
        var fireSpot = outside;
        fireSpot.Y = terrain.SampleHeight(fireSpot);
        Input.Tap(Key.Alpha5);
        AimAt(fireSpot);
        Input.Run(0.6f);
        Input.Tap(Key.Enter);
        Input.Run(0.1f);
        Assert.Single(Entities("campfire"));

        // The table: refused on a steep slope, set down inside, then carried across the room.
        var slope = new SceneObject(Engine, "steep bank");
        var bank = slope.AddComponent<BoxCollider>();
        bank.Size = new Vector3(4, 0.2f, 4);
        // The bank goes 3 units from the player, on the side away from the campfire. Y is zeroed
        // before normalising so that the whole distance is horizontal.
        var bankAt = Player.Transform.Position - Vector3.Normalize((fireSpot - Player.Transform.Position) with { Y = 0 }) * 3f;
        bankAt.Y = terrain.SampleHeight(bankAt) + 0.6f;
        slope.Transform.SetPositionAndRotation(bankAt, Angles.Euler(25, 0, 0));
        Equipment.Equip(Tidefall.Game.Items.Holders.ItemHolderFactory.GetInstance().CreateByName("table", 1));
        Input.Run(0.2f);
        var ground2 = Equipment.GroundPlacedManager!.Placer;
        // The box is 0.2 thick, so 0.1 along its own up axis reaches the tilted top face.
        AimAt(slope.Transform.Position + slope.Transform.Up * 0.1f);
        Input.Run(0.6f);
        Assert.False(ground2.Ghost!.Selector!.IsValid);
        Input.Tap(Key.Enter);
        Assert.Empty(Entities("table"));
        slope.Destroy();

        var centre = foundation.Transform.Position + new Vector3(0, 0.6f, 0);
        // Flat directions from the foundation to the first and second edge: the table is set down
        // along one and later moved along the other, so the two spots differ.
        var towardWall = Vector3.Normalize((edges[0].Transform.Position - foundation.Transform.Position) with { Y = 0 });
        var side = Vector3.Normalize((edges[1].Transform.Position - foundation.Transform.Position) with { Y = 0 });
        StandAt(centre - towardWall * 0.8f + new Vector3(0, 0.1f, 0));
        AimAt(centre + towardWall * 0.5f);
        Input.Run(0.6f);
        Input.Tap(Key.Enter);
        Input.Run(0.1f);
        var table = Assert.Single(Entities("table"));
        var setDown = table.Transform.Position;

        // A held E picks it up; another quick slot puts it back where it stood.
        HoldUseOn(table.Transform.Position + new Vector3(0, 0.7f, 0));
        Assert.Same(Equipment.MoverManager, Equipment.CurrentManager);
        // Choosing another slot while carrying cancels the move, so the table must be back at
        // exactly the same position with its main colliders enabled.
        Input.Tap(Key.Alpha1);
        Assert.NotSame(Equipment.MoverManager, Equipment.CurrentManager);
        Assert.Equal(setDown, table.Transform.Position);
        Assert.All(table.GetDataComponent<GroundplacedDataComponent>()!.MainColliders, c => Assert.True(c.Enabled));

        HoldUseOn(table.Transform.Position + new Vector3(0, 0.7f, 0));
        StandAt(centre - side * 0.8f + new Vector3(0, 0.1f, 0));
        AimAt(centre + side * 0.5f);
        Input.Tap(Key.X);
        Input.Run(0.6f);
        Input.Tap(Key.Enter);
        Input.Run(0.1f);
        Assert.Same(Equipment.EmptyHandsManager, Equipment.CurrentManager);
        Assert.True(Vector3.Distance(table.Transform.Position, centre + side * 0.5f) < 0.4f, $"the table stands at {table.Transform.Position}, aimed at {centre + side * 0.5f}");
        Assert.Equal(90f, table.Transform.EulerAngles.Y, 1);

        var day2 = World.PlayerEntity!.Quests.CurrentDay!;
        Assert.Equal("day_2", day2.GetId());
        Assert.All(day2.Tasks, t => Assert.True(t.IsCompleted(), $"{t.GetTaskId()} at {t.Progress}"));
        var built = Snapshot.Take();
        // One foundation, three walls and the doorway wall make five parts; the door is recorded
        // apart as the one custom part.
        Assert.Equal(5, built.Parts.Count);
        Assert.Single(built.Customs);

        Input.Tap(Key.Escape);
        Input.Click(ShelterFixture.Open<UiIngameOptionsView>(Engine).SaveButton!);
        Input.Tap(Key.Escape);
        Input.Click(ShelterFixture.Open<UiIngameOptionsView>(Engine).ExitButton!);
        Input.Click(ShelterFixture.Open<UiConfirmExitGameDialogView>(Engine).AcceptButton!);
        ShelterFixture.Continue(Boot, Input);

        var back = Snapshot.Take();
        Assert.Equal(built.Parts, back.Parts);
        Assert.Equal(built.Customs, back.Customs);
        Assert.Equal(built.Ground, back.Ground);
        Assert.All(World.PlayerEntity!.Quests.CurrentDay!.Tasks, t => Assert.True(t.IsCompleted()));

        // By the hatch nothing may be built, and no respawn is taken there either.
        var notices = new List<string>();
        var listener = new NoticeListener(notices);
        // Subscribed only now, so the list holds no notice from the building steps or the refused
        // table.
        EventBusController.GetInstance().Subscribe(Topic.NotificationEvents, listener);
        StandAt(HatchZone + new Vector3(1.5f, 1, 0));
        Input.Run(3.2f);
        Input.Tap(Key.Alpha1);
        var buttons = Player.Ui!.PlayerHudPanel!.ConstructionButtons!;
        Assert.True(buttons.IsShown && buttons.NoConstructionZoneView!.ActiveSelf, "the HUD shows no marker inside the zone");
        AimAt(Player.Transform.Position + Player.Transform.Forward * 4f);
        Input.Tap(Key.Enter);
        Player.Movement!.RespawnController.Respawn();
        // The exact list is checked, so order and number matter: Enter gives the first notice,
        // Respawn the second. The unchanged foundation count and held amount then show that
        // nothing was built or used up.
        Assert.Equal([EventBusNames.NotificationEvents.CantBuildHere, EventBusNames.NotificationEvents.CantRespawnHere], notices);
        Assert.Single(Entities("wood_foundation"));
        Assert.Equal(1, Equipment.EquippedItemHolder.GetAmount());
        Assert.Empty(Boot.Errors);
    }

    private static GlobalWorldController World => GlobalWorldController.Instance!;

    private static Vector3 HatchZone => Assert.Single(FirstPlayableRunScenarioTests.Player.Engine.Objects.FindAll<NoConstructionZoneController>()).Transform.Position;

    private sealed class NoticeListener(List<string> names) : IEventBusListener
    {
        public void OnEventBusMessage(EventBusMessage message) => names.Add(message.Name ?? "");
    }

    /// <summary>
    /// E goes down at 0 s and comes up at 1.3 s, long enough to count as a hold and start carrying
    /// the object.
    /// </summary>
    private void HoldUseOn(Vector3 point)
    {
        AimAt(point);
        Input.Play([InputScriptPlayer.KeyEvent(0f, Key.E, true), InputScriptPlayer.KeyEvent(1.3f, Key.E, false)]);
        Input.Run(0.2f);
    }

    /// <summary>Every part, custom part and set-down object of the level, in a form that compares by value.</summary>
    private sealed record Snapshot(List<string> Parts, List<string> Customs, List<string> Ground)
    {
        private static string Pose(Transform t) => $"{Round(t.Position.X)},{Round(t.Position.Y)},{Round(t.Position.Z)} yaw {Round(t.EulerAngles.Y)}";

        /// <summary>
        /// Two decimals absorb tiny differences after loading: 1.231 and 1.234 both become 1.23,
        /// while 1.236 becomes 1.24 and no longer matches.
        /// </summary>
        private static float Round(float v) => MathF.Round(v, 2);

        public static Snapshot Take()
        {
            var manager = PlayerConstructionsManager.Find()!;
            // The text carries the id and the parent links as well as the pose, so a part reloaded
            // onto the wrong placer fails too. Sorting makes the load order irrelevant.
            var parts = manager.Constructions.Select(p => $"{p.Entity!.TemplateName} {p.GetId()} on {p.Data!.ParentObjectId}#{p.Data.ParentPlacerId} at {Pose(p.Transform)}").Order().ToList();
            var customs = Entities("wood_door").Select(e => e.GetDataComponent<ConstructionCustomDataComponent>()!)
                .Select(d => $"{d.Id} on {d.ParentObjectId}#{d.ParentPlacerId} at {Pose(d.Transform)}").ToList();
            var ground = Entities("table").Concat(Entities("campfire")).Select(e => $"{e.TemplateName} at {Pose(e.Transform)}").Order().ToList();
            return new Snapshot(parts, customs, ground);
        }

        /// <summary>
        /// The equality generated for a record would compare the lists by reference; this one
        /// compares their entries in order.
        /// </summary>
        public bool Equals(Snapshot? other) => other != null && Parts.SequenceEqual(other.Parts) && Customs.SequenceEqual(other.Customs) && Ground.SequenceEqual(other.Ground);

        /// <summary>
        /// Equal snapshots have equally many parts, so equal snapshots get equal hashes.
        /// </summary>
        public override int GetHashCode() => Parts.Count;
    }
}
