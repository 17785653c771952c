/*
 * Checks how building parts are aimed, previewed and placed from a held stack. Equip puts an item
 * into a ConstructionItemPlacer and activates it. The test then points the bed's view, either by a
 * scripted hit or by a real ray, ticks so the ghost follows, and raises the same commands the item
 * buttons raise. Results are read from the level registry, the stack amount and the snap point
 * colliders. Ordinary parts use PartPlacers; doors use CustomPartPlacers and their own placer
 * class.
 */
using System.Numerics;
using Tidefall.Game.Buildings.Constructions;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Player.Commands;
using Tidefall.Game.Player.Placement;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.Tests.Buildings;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Tests.Player.Placement;

public sealed class ConstructionPlacersTests : IDisposable
{
    private readonly BuildingsBed _bed = new();
    private ConstructionItemPlacer? _placer;

    public void Dispose()
    {
        // An active placer is shut down while the bed it works on still exists.
        if (_placer is { Active: true }) _placer.Deactivate();
        _bed.Dispose();
    }

    /// <summary>
    /// Keeps one placer per test. Equipping again deactivates it, swaps the item and activates it,
    /// so a reference from an earlier call is the same object with the new item.
    /// </summary>
    private ConstructionItemPlacer Equip(string item, int amount = 3)
    {
        _placer ??= new ConstructionItemPlacer(null, _bed.View);
        if (_placer.Active) _placer.Deactivate();
        _placer.SetItem(BuildingsBed.Holder(item, amount));
        _placer.Activate();
        return _placer;
    }

    /// <summary>
    /// Counts living entities only; a destroyed one still in the registry is left out.
    /// </summary>
    private int Placed(string template) => _bed.Level.Registry.FindAll(e => e.TemplateName == template && !e.Destroyed).Count;

    [Fact]
    public void A_foundation_aimed_at_the_terrain_stands_on_the_tenth_grid_raised_in_steps_up_to_its_cap()
    {
        _bed.View.Script = _ => BuildingsBed.Hit(_bed.Terrain, new Vector3(2.3f, 1.37f, 3.4f));
        var placer = Equip("wood_foundation");
        var heights = new List<float>();
        // The height is recorded before each raise, so the six entries stand for zero to five
        // raises. The hit at 1.37 shows the ghost at 1.5, and each raise adds 0.2, ending at 2.5.
        for (var raises = 0; raises <= 5; raises++)
        {
            placer.Tick(0.1f);
            heights.Add(placer.Ghost!.Transform.Position.Y);
            ItemButtonCommands.Raise<RaisePlacementCommand>();
        }
        // Rounding to three places removes the float error that adding the steps builds up.
        Assert.Equal([1.5f, 1.7f, 1.9f, 2.1f, 2.3f, 2.5f], heights.Select(h => MathF.Round(h, 3)));
        // This is the seventh raise, and the offset must be at the cap and not beyond it.
        ItemButtonCommands.Raise<RaisePlacementCommand>();
        Assert.Equal(ConstructionItemPlacer.MaxHeightOffset, placer.GetHeightOffset());

        ItemButtonCommands.Raise<PlaceCommand>();
        var foundation = Assert.Single(_bed.Level.Registry.FindAll(e => e.TemplateName == "wood_foundation"));
        Assert.Equal(placer.Ghost!.Transform.Position, foundation.Transform.Position);
        // Equip gave a stack of three, and placing uses one.
        Assert.Equal(2, placer.ItemHolder.GetAmount());
        Assert.True(foundation.IsRegisteredForSave);
    }

    [Fact]
    public void A_wall_aimed_at_the_terrain_shows_there_and_places_nothing()
    {
        _bed.View.Script = _ => BuildingsBed.Hit(_bed.Terrain, new Vector3(1, 0, 1));
        var placer = Equip("wood_wall");
        placer.Tick(0.1f);
        // The ghost is still shown at the aimed spot, so the player sees the part, but with no
        // snap point the place command below leaves the stack at three.
        Assert.Equal(0.2f, placer.Ghost!.Transform.Position.Y, 3);
        ItemButtonCommands.Raise<PlaceCommand>();
        Assert.Equal(0, Placed("wood_wall"));
        Assert.Equal(3, placer.ItemHolder.GetAmount());
    }

    /// <summary>Snap points stacked on a vertical line under the view, the highest first.</summary>
    private List<Collider> Column(params string[] kinds)
    {
        var colliders = new List<Collider>();
        for (var i = 0; i < kinds.Length; i++)
        {
            var obj = new SceneObject(_bed.Level.Host.Engine, "snap " + i);
            // Heights run 28, 26, 24 and so on. The boxes are half a unit tall, so they never
            // touch, and a ray straight down from 30 meets them in the order of kinds.
            obj.Transform.Position = new Vector3(50, 28 - i * 2, 50);
            var box = obj.AddComponent<BoxCollider>();
            box.Size = new Vector3(1, 0.5f, 1);
            box.IsTrigger = true;
            // A leading star marks a custom part's snap point. It is stripped to leave the name of
            // the connectable type.
            var (custom, type) = (kinds[i].StartsWith('*'), kinds[i].TrimStart('*'));
            if (custom) obj.AddComponent<ConstructionCustomPartPlacer>().ConnectableCustomObjects = type;
            else obj.AddComponent<ConstructionPartPlacer>().ConnectableObjects = type;
            // Each object carries just one of the two components, so one of these two calls does
            // nothing.
            obj.GetComponent<ConstructionPartPlacer>()?.Init();
            obj.GetComponent<ConstructionCustomPartPlacer>()?.Init();
            // Comes after Init so that the collider is on whatever Init left it as.
            box.Enabled = true;
            colliders.Add(box);
        }
        _bed.Level.Tick(1);
        _bed.View.Aim(new Vector3(50, 30, 50), new Vector3(50, 0, 50));
        return colliders;
    }

    /// <summary>
    /// The number is the index of the expected snap point, or -1 for none. In the first case two
    /// points are passed and the third cast finds index 2. In the last case four unsuitable points
    /// use up the four casts, so the suitable fifth is not reached.
    /// </summary>
    [Theory]
    [InlineData(new[] { "foundation_side", "*wall_surface", "foundation_top_edge" }, 2)]
    [InlineData(new[] { "foundation_top_edge" }, 0)]
    [InlineData(new[] { "foundation_side", "*wall_surface", "foundation_side", "*floor_surface", "foundation_top_edge" }, -1)]
    public void The_aim_passes_snap_points_that_do_not_take_the_part_within_four_casts_and_switches_them_back_on(string[] kinds, int found)
    {
        var colliders = Column(kinds);
        var placer = Equip("wood_wall");
        var placerFound = placer.FindPlacer();
        Assert.Equal(found < 0 ? null : colliders[found].GetComponent<ConstructionPartPlacer>(), placerFound);
        Assert.All(colliders, c => Assert.True(c.Enabled));
        // Searching again after a frame must give the same answer, which shows that the first
        // search left no snap point switched off.
        _bed.Level.Tick(1);
        _bed.View.Aim(new Vector3(50, 30, 50), new Vector3(50, 0, 50));
        Assert.Equal(placerFound, placer.FindPlacer());
    }

    [Fact]
    public void A_wall_placed_on_a_foundation_takes_the_snap_point_and_the_ghosts_turn_and_lights_its_own()
    {
        var foundation = _bed.Part("wood_foundation", new Vector3(-20, 0, -20));
        var placer = Equip("wood_wall");
        var edge = foundation.PartPlacers[4];
        // The frame runs with the wall equipped, and by then the free foundation edge that accepts
        // a wall has its collider on.
        _bed.Level.Tick(1);
        Assert.True(edge.PlacerCollider!.Enabled);
        // The view stands outside the foundation on the +Z side and looks at a point 1.5 above the
        // edge, where the wall would stand.
        _bed.View.Aim(new Vector3(-20, 2.5f, -16), edge.Transform.Position + new Vector3(0, 1.5f, 0));
        placer.Tick(0.1f);
        ItemButtonCommands.Raise<PlacementToggleCommand>(true);
        Assert.Same(edge, placer.GhostTemplate!.CurrentPlacer);
        // A wall turns only to face in or out.
        Assert.Equal(2, placer.GhostTemplate.RotationStep);

        ItemButtonCommands.Raise<PlaceCommand>();
        var wall = Assert.IsType<ConstructionObjectLogicComponent>(edge.PlacedObject);
        Assert.Equal(edge.Transform.Position, wall.Transform.Position);
        // Rotation step 2 means two quarter turns, so the wall gets the ghost's 180 degrees.
        Assert.Equal(180f, wall.Transform.EulerAngles.Y, 2);
        // The taken edge goes dark so that a second wall cannot snap there, while the new wall's
        // own snap point lights up at once for the item still in hand.
        Assert.False(edge.PlacerCollider.Enabled);
        Assert.True(wall.PartPlacers[0].PlacerCollider!.Enabled);
        Assert.Equal(foundation.GetId(), wall.Data!.ParentObjectId);

        // Changing the item restarts height and rotation, and the wall's snap point goes off
        // because it is not lit for a foundation.
        Equip("wood_foundation");
        Assert.Equal((ConstructionItemPlacer.MinHeightOffset, 0), (placer.GetHeightOffset(), placer.GhostTemplate!.RotationStep));
        Assert.False(wall.PartPlacers[0].PlacerCollider!.Enabled);
    }

    [Fact]
    public void In_a_no_construction_zone_place_says_so_and_uses_nothing()
    {
        _bed.View.Script = _ => BuildingsBed.Hit(_bed.Terrain, new Vector3(1, 0, 1));
        var placer = Equip("wood_foundation");
        _bed.Level.Listen(Topic.NotificationEvents);
        // The false payload means building is not allowed. It is published after Equip, so the
        // placer is already active when the zone changes.
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.ConstructionEvents, EventBusNames.ConstructionEvents.ConstructionZoneModeChanged, false));
        placer.Tick(0.1f);
        ItemButtonCommands.Raise<PlaceCommand>();
        var notice = Assert.Single(_bed.Level.Messages, m => m.Name == EventBusNames.NotificationEvents.CantBuildHere);
        Assert.Equal(Localization.Get(ConstructionItemPlacer.CantBuildHereKey), Assert.IsType<ResourceIncomeNotification>(notice.Payload).Text);
        Assert.Equal((0, 3), (Placed("wood_foundation"), placer.ItemHolder.GetAmount()));
    }

    [Fact]
    public void A_custom_part_goes_into_its_frame_turns_a_quarter_per_rotate_and_an_emptied_stack_places_no_more()
    {
        var foundation = _bed.Part("wood_foundation", new Vector3(20, 0, -20));
        var wall = _bed.PartOn(foundation, 4, "wood_wall_door");
        // Made directly and not through Equip, so Dispose does not know about it and the test
        // deactivates it itself.
        var custom = new CustomConstructionPlacer(null, _bed.View);
        custom.SetItem(BuildingsBed.Holder("wood_door", 1));
        custom.Activate();
        var frame = wall.CustomPartPlacers[0];
        _bed.Level.Tick(1);
        Assert.True(frame.PlacerCollider!.Enabled);
        _bed.View.Aim(frame.Transform.Position + new Vector3(0, 1.2f, 3), frame.Transform.Position + new Vector3(0, 1.1f, 0));
        ItemButtonCommands.Raise<RotatePlacementCommand>(3f);
        Assert.Equal(90f, custom.Yaw);
        custom.Tick(0.1f);
        ItemButtonCommands.Raise<PlaceCommand>();
        var door = Assert.Single(frame.PlacedObjects);
        // The door is linked to the wall, not to the foundation, and the placer id 0 matches the
        // frame's index in CustomPartPlacers.
        Assert.Equal((wall.GetId(), 0), (door.Data!.ParentObjectId, door.Data.ParentPlacerId));
        Assert.Equal(0, custom.ItemHolder.GetAmount());
        // The stack held one door and is now empty, so this second command must leave the count at
        // one.
        ItemButtonCommands.Raise<PlaceCommand>();
        Assert.Equal(1, Placed("wood_door"));
        custom.Deactivate();
        Assert.False(frame.PlacerCollider.Enabled);
        Assert.Empty(_bed.Errors);
    }
}
