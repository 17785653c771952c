/*
 * Checks player-built constructions: ids, parent links, snap points, destruction, save and load,
 * older saves, and the turning of the placement ghost. xUnit creates a new instance, and with it a
 * new BuildingsBed, for each test case. Tests build a house from the foundation up, because PartOn
 * and CustomOn index the snap points of a parent that already stands. They then act on the house
 * and read the outcome from the parts, the constructions manager or a save record; the effects of
 * a kill are read only after ticking the level.
 */
using System.Numerics;
using Tidefall.Game.Buildings.Constructions;
using Tidefall.Game.Creatures.Health;
using Tidefall.Game.Context;
using Tidefall.Game.Tests.Saving;
using Tidefall.Game.Tests.Scenarios;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Tests.Buildings;

public sealed class ConstructionsTests : IDisposable
{
    private readonly BuildingsBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Writes the save model before reading it, so the record shows the part's parent as it is now,
    /// not as it was at an earlier write.
    /// </summary>
    private ConstructionComponentSaveModel Record(ConstructionObjectLogicComponent part)
    {
        part.Entity!.WriteSaveModel();
        return part.Entity.GetSaveModelComponent<ConstructionComponentSaveModel>()!;
    }

    [Fact]
    public void A_duplicate_id_keeps_the_first_part_and_says_so()
    {
        var first = _bed.Part("wood_foundation", Vector3.Zero);
        var second = _bed.Part("wood_foundation", new Vector3(10, 0, 0));
        // Giving the second part an id already in use forces the clash; the lookup must still
        // return the first part, and the logged text is the message constant followed by that id.
        second.SetId(first.GetId());
        Assert.Same(first, _bed.Constructions.GetConstruction(first.GetId()));
        Assert.Contains(PlayerConstructionsManager.AlreadyContainsMessage + first.GetId(), _bed.Errors);
    }

    [Fact]
    public void A_new_id_is_the_tick_count_and_up_to_three_random_digits()
    {
        var id = ConstructionObjectLogicComponent.NewConstructionId();
        // Only the digit count is taken from this later reading, so the time passed since the id
        // was made does not matter. With an 18-digit tick count the id must have 19 to 21 digits.
        var ticks = Tidefall.Host.Timing.GameClock.UtcNow.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(id.Length, ticks.Length + 1, ticks.Length + 3);
        Assert.All(id, c => Assert.True(char.IsAsciiDigit(c)));
    }

    [Fact]
    public void A_root_writes_no_parent_and_a_placed_part_its_parent_and_snap_point()
    {
        var foundation = _bed.Part("wood_foundation", Vector3.Zero);
        var wall = _bed.PartOn(foundation, 5, "wood_wall");
        // Index 0 is also a real snap point, so the empty parent id is what marks a root, not the
        // placer id of 0.
        Assert.Equal(("", 0), (Record(foundation).ParentId, Record(foundation).ParentPlacerId));
        Assert.Equal((foundation.GetId(), 5), (Record(wall).ParentId, Record(wall).ParentPlacerId));
        Assert.Equal(foundation.PartPlacers[5].Transform.Position, wall.Transform.Position);
        // The lookup goes by the part's type, "wall", not by its template name, "wood_wall".
        Assert.Same(wall, foundation.GetPlacedObjectByType("wall"));
    }

    [Fact]
    public void A_killed_wall_kills_its_windows_frees_its_snap_point_and_leaves_what_stood_on_it_as_roots()
    {
        var foundation = _bed.Part("wood_foundation", Vector3.Zero);
        var wall = _bed.PartOn(foundation, 4, "wood_wall_window");
        var window = _bed.CustomOn(wall, 0, "wood_window");
        // The window and the upper wall both use index 0, but of different lists: custom placers
        // for the window, part placers for the wall above.
        var upper = _bed.PartOn(wall, 0, "wood_wall");
        // CustomOn only fills in the parent data, so this also shows that restoring the window put
        // it on its snap point.
        Assert.Single(wall.CustomPartPlacers[0].PlacedObjects);

        wall.Entity!.GetLogicComponent<HealthLogicComponent>()!.Kill();
        _bed.Level.Tick(2);

        Assert.False(window.IsAlive);
        Assert.False(wall.IsAlive);
        Assert.Null(foundation.PartPlacers[4].PlacedObject);
        // Unlike the window, a part standing on the dead wall survives; its parent link is
        // cleared, so it would be saved as a root.
        Assert.True(upper.IsAlive);
        Assert.Equal(("", 0), (Record(upper).ParentId, Record(upper).ParentPlacerId));
        Assert.Null(_bed.Constructions.GetConstruction(wall.GetId()));
    }

    [Fact]
    public void An_occupied_single_object_snap_point_stays_off_until_its_part_is_gone()
    {
        var foundation = _bed.Part("wood_foundation", Vector3.Zero);
        var wall = _bed.PartOn(foundation, 4, "wood_wall_window");
        var frame = wall.CustomPartPlacers[0];
        wall.EnableCustomPlacersByType("window");
        Assert.True(frame.PlacerCollider!.Enabled);
        var window = _bed.CustomOn(wall, 0, "wood_window");
        wall.EnableCustomPlacersByType("window");
        // The collider was on before the window came, so a false here means it was switched off,
        // not merely left off.
        Assert.False(frame.PlacerCollider.Enabled);
        Assert.False(frame.CanAccept("window"));

        window.Entity!.GetLogicComponent<HealthLogicComponent>()!.Kill();
        _bed.Level.Tick(2);
        wall.EnableCustomPlacersByType("window");
        Assert.True(frame.PlacerCollider.Enabled);
    }

    [Fact]
    public void Snap_points_light_up_only_for_types_they_take_and_only_while_free()
    {
        var foundation = _bed.Part("wood_foundation", Vector3.Zero);
        foundation.EnablePlacersByType("wall");
        // Of the foundation's nine part snap points, indexes 4 to 7 take a wall, which is why
        // walls in these tests hang on 4, 5 or 6.
        Assert.Equal([false, false, false, false, true, true, true, true, false], foundation.PartPlacers.Select(p => p.PlacerCollider!.Enabled));
        _bed.PartOn(foundation, 6, "wood_wall");
        foundation.EnablePlacersByType("wall");
        Assert.False(foundation.PartPlacers[6].PlacerCollider!.Enabled);
        foundation.DisableAllPlacers();
        Assert.All(foundation.PartPlacers, p => Assert.False(p.PlacerCollider!.Enabled));
    }

    [Fact]
    public void A_house_saved_and_loaded_comes_back_with_its_ids_parents_and_poses()
    {
        // A position off the origin and a yaw of 30 degrees make a pose lost in saving show up; at
        // zero it would pass unnoticed.
        var foundation = _bed.Part("wood_foundation", new Vector3(3, 0.2f, 4), 30);
        var wall = _bed.PartOn(foundation, 5, "wood_wall_door");
        _bed.CustomOn(wall, 0, "wood_door");
        // Copied out as plain values, so the comparison does not depend on part objects from
        // before the reload.
        var expected = (foundation.GetId(), wall.GetId(), wall.Transform.Position, wall.Transform.EulerAngles.Y);

        _bed.Level.SaveAndReload();
        _bed.Level.Manager.LeaveScene();
        _bed.Level.Enter(LevelHost.AddScene("TestLevel"));

        var parts = _bed.Constructions.Constructions.ToList();
        var loadedWall = Assert.Single(parts, p => p.GetId() == expected.Item2);
        Assert.Equal(expected.Item1, loadedWall.GetParentConstruction()!.GetId());
        Assert.Same(loadedWall, loadedWall.GetParentConstruction()!.PartPlacers[5].PlacedObject);
        // The small tolerances on position and yaw leave room for float rounding.
        Assert.True(Vector3.Distance(expected.Item3, loadedWall.Transform.Position) < 1e-3f);
        Assert.Equal(expected.Item4, loadedWall.Transform.EulerAngles.Y, 2);
        Assert.Single(loadedWall.CustomPartPlacers[0].PlacedObjects);
        Assert.Empty(_bed.Errors);
    }

    [Fact]
    public void A_loaded_window_whose_wall_is_gone_is_destroyed_logged_and_refunded_once()
    {
        var refunds = new FakeMigrationWorld();
        // Attached before the window is restored, so that a refund given at any later step is
        // recorded.
        GameContext.Current.Attach(refunds);
        var window = _bed.Create("wood_window", Vector3.Zero);
        var data = window.GetDataComponent<ConstructionCustomDataComponent>()!;
        // Set before RestoreNewEntities, so the window is restored with a parent id that no
        // construction has.
        data.ParentObjectId = "6389000000000000000123";
        _bed.Level.Registry.RestoreNewEntities();
        _bed.Level.Tick(2);

        Assert.False(window.IsAlive);
        Assert.Contains(PlayerConstructionsManager.NotContainsMessage + data.ParentObjectId, _bed.Errors);
        // A list of exactly one entry proves a single refund; the check below shows the window is
        // not written to the save again.
        Assert.Equal([("wood_window", 1)], refunds.Refunds);
        Assert.DoesNotContain(_bed.Level.Registry.WriteSaveModel().Placed, r => r.TemplateName == "wood_window");
    }

    [Fact]
    public void A_building_of_an_older_save_is_rebuilt_on_its_snap_points()
    {
        var registry = _bed.Level.Registry;
        var foundation = MigratedConstructionPart.Place(registry, "wood_foundation",
            new() { Template = "wood_foundation", ConstructionId = "A", Position = new Vector3(6, 0, 6) }, out var refund)!;
        // The recorded position is deliberately far off: the wall must end up on snap point 4 of
        // "A", whatever position its record holds.
        MigratedConstructionPart.Place(registry, "wood_wall_window",
            new() { Template = "wood_wall_window", ConstructionId = "B", ParentId = "A", ParentPlacerId = 4, Position = new Vector3(50, 50, 50) }, out _);
        registry.RestoreNewEntities();
        Assert.False(refund);
        Assert.True(foundation.IsRoot);
        // Called on a root, which has no parent snap point to move to; the empty error list at the
        // end covers this call too.
        foundation.SnapToParentPlacer();
        var wall = _bed.Constructions.GetConstruction("B")!;
        Assert.Equal(_bed.Constructions.GetConstruction("A")!.PartPlacers[4].Transform.Position, wall.Transform.Position);

        var migrated = new MigratedConstructionPart(wall, registry);
        Assert.True(migrated.CanPlaceCustomPart(0, "wood_window"));
        Assert.False(migrated.CanPlaceCustomPart(0, "wood_door"));
        Assert.True(migrated.PlaceCustomPart(0, "wood_window", Vector3.Zero));
        registry.RestoreNewEntities();
        // Another kind of window is refused as well, because the snap point is now taken; the door
        // above was refused while it was still free.
        Assert.False(migrated.CanPlaceCustomPart(0, "glass_window"));
        Assert.Empty(_bed.Errors);
    }

    /// <summary>
    /// Steps are quarter turns, 0 to 3. With 180 not allowed, a forward turn from 90 skips to 270
    /// (step 3); with nothing allowed the ghost stays at 0. Turning back from 135 lands on 90 (step
    /// 1), and back from 0 wraps round to 270.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 0, true, 1)]
    [InlineData(false, false, false, 0, true, 0)]
    [InlineData(true, false, true, 90, true, 3)]
    [InlineData(true, true, true, 135, false, 1)]
    [InlineData(true, true, true, 90, false, 0)]
    [InlineData(true, true, true, 0, false, 3)]
    public void A_construction_ghost_turns_in_allowed_quarter_steps(bool allow90, bool allow180, bool allow270, float yaw, bool forward, int step)
    {
        var ghost = new SceneObject(_bed.Level.Host.Engine, "ghost").AddComponent<ConstructionTemplate>();
        (ghost.Allow90, ghost.Allow180, ghost.Allow270) = (allow90, allow180, allow270);
        // Set before the turn, because RotateStep starts from the current yaw: the case at 90 ends
        // on step 3, not on step 1.
        ghost.Transform.EulerAngles = new Vector3(0, yaw, 0);
        ghost.RotateStep(forward);
        Assert.Equal(step, ghost.RotationStep);
        Assert.Equal(step * 90f, ghost.Transform.EulerAngles.Y, 2);
    }
}
