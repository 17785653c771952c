/*
 * Checks the boat's engine, its driving controls and the buoyancy of its hull. Engine tests change
 * the engine data directly, then call Tick on the boat or on its engine logic; the two are
 * separate steps, one passing thrust to the physics and the other using up power, fuel and
 * condition. Hull tests need no boat: they instantiate a template, run Setup and ask for the force
 * at chosen points.
 */
using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Vehicles.Boats;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Tests.Vehicles;

public sealed class BoatTests : IDisposable
{
    private readonly VehicleBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private BoatLogicComponent NewBoat() => _bed.Create("test_boat").GetLogicComponent<BoatLogicComponent>()!;

    [Fact]
    public void A_new_engine_starts_at_eighty_and_a_repair_from_zero_uses_a_hundred_fragments()
    {
        var boat = NewBoat();
        var engine = boat.EngineLogic!.GetData()!;
        Assert.Equal(80f, engine.EngineCondition);
        // From zero the repair reaches 100 and takes 100 of the 150 fragments, leaving 50 in the
        // slot.
        engine.EngineCondition = 0f;
        engine.RepairPartsSlot.SetItemHolder(ItemHolderFactory.GetInstance().CreateByName("metal_fragment", 150));
        boat.EngineLogic.Repair();
        Assert.Equal((100f, 50), (engine.EngineCondition, engine.RepairPartsSlot.GetItemHolder().GetAmount()));
    }

    [Fact]
    public void Thrust_is_power_times_throttle_and_drops_at_once_on_release_while_the_power_falls_by_the_frame()
    {
        var boat = NewBoat();
        boat.OnPlayerEntered();
        var engine = boat.EngineLogic!.GetData()!;
        Assert.True(engine.IsWorking);
        engine.WorkPower = 1f;
        boat.Throttle = -1f;
        boat.Tick(0.1f);
        Assert.Equal(-1f, boat.Physics!.ThrustInput);
        // With the throttle at zero the thrust is gone after one boat tick, although the power is
        // still 1. The power falls in the engine's own tick, by 0.1 for 0.1 seconds.
        boat.Throttle = 0f;
        boat.Tick(0.1f);
        boat.EngineLogic.Tick(0.1f);
        Assert.Equal((0f, 0.9f), (boat.Physics.ThrustInput, engine.WorkPower));
    }

    [Fact]
    public void The_engine_burns_by_its_power_and_stops_without_fuel_or_condition()
    {
        var boat = NewBoat();
        var engine = boat.EngineLogic!.GetData()!;
        engine.EngineFuelAmount = 0f;
        boat.OnPlayerEntered();
        Assert.False(engine.IsWorking);

        engine.EngineFuelAmount = 1f;
        // Fuel alone does not restart the engine; entering again does.
        boat.OnPlayerEntered();
        engine.WorkPower = 1f;
        engine.AcceleratorPosition = 1f;
        // Five seconds at full power and full accelerator burn 0.5, a rate of 0.1 a second.
        boat.EngineLogic.Tick(5f);
        Assert.Equal(0.5f, engine.EngineFuelAmount, 4);
        // So little condition is used up within the next tick; it must end at exactly zero, not
        // below, and stop the engine.
        engine.EngineCondition = 0.001f;
        boat.EngineLogic.Tick(2f);
        Assert.Equal((0f, false), (engine.EngineCondition, engine.IsWorking));
        boat.OnPlayerExited();
        Assert.False(boat.IsPlayerInside());
    }

    [Fact]
    public void Controls_sum_buttons_stick_and_keys_and_pass_them_to_the_boat()
    {
        var boat = NewBoat();
        var controls = new BoatDrivingControls();
        controls.SetBoat(boat);
        controls.OnControlButton(BoatControlButtonType.ForwardMove, true);
        controls.OnKeyHeld(Tidefall.Host.Input.Key.W);
        controls.OnKeyHeld(Tidefall.Host.Input.Key.A);
        controls.Tick(0.1f);
        // The button and W add up to 2 and are clamped to 1, while A alone gives -1.
        Assert.Equal((1f, -1f), (boat.Throttle, boat.Steering));
        controls.OnControlButton(BoatControlButtonType.ForwardMove, false);
        controls.SetTurnAxis(0.5f, 0f);
        // W and A are not reported again, so they no longer count; the steering is the stick's 0.5
        // alone.
        controls.Tick(0.1f);
        Assert.Equal((0f, 0.5f), (boat.Throttle, boat.Steering));
    }

    /// <summary>
    /// Setup is called by hand, as the tests read the voxels and forces it prepares.
    /// </summary>
    private BuoyancyLogicComponent Hull(string template = "test_hull")
    {
        var hull = AssetResourcesManager.Instantiate(template, null, true)!.GetComponent<BuoyancyLogicComponent>()!;
        hull.Setup();
        return hull;
    }

    [Theory]
    [InlineData("test_hull", 8)]
    [InlineData("test_hull_fine", 16)]
    public void The_hull_is_sampled_by_a_grid_of_points_merged_down_to_the_limit(string template, int points) =>
        Assert.Equal(points, Hull(template).Voxels.Count);

    /// <summary>
    /// With the water at 2 and a half height of 0.25, a point at 2.25 is just clear and gets null.
    /// At 2 the voxel is half under, which gives the root of 0.5, about 0.71 of the full force; at
    /// 0 it gets all of it.
    /// </summary>
    [Fact]
    public void A_point_half_a_voxel_above_the_surface_is_not_pushed_and_one_at_it_gets_the_root_of_a_half()
    {
        var hull = Hull();
        hull.WaterLevel = 2f;
        var h = hull.VoxelHalfHeight;
        Assert.Equal(0.25f, h);
        Assert.Null(hull.ForceAt(new Vector3(0, 2f + h, 0), Vector3.Zero));
        Assert.Equal(MathF.Sqrt(0.5f) * hull.VoxelForce.Y, hull.ForceAt(new Vector3(0, 2f, 0), Vector3.Zero)!.Value.Y, 3);
        Assert.Equal(hull.VoxelForce.Y, hull.ForceAt(new Vector3(0, 0f, 0), Vector3.Zero)!.Value.Y, 3);
        // Water slows what moves through it.
        Assert.Equal(-0.1f * 1000f * 2f, hull.ForceAt(new Vector3(0, 0f, 0), new Vector3(2, 0, 0))!.Value.X, 3);
    }

    [Fact]
    public void The_hull_reports_its_volume_and_carries_its_mass_when_fully_under()
    {
        var lines = new List<string>();
        // The handler is added before the hull is built, because the report is logged during that
        // step.
        Log.MessageReceived += (message, _, _) => lines.Add(message);
        var hull = Hull();
        Assert.Contains("[Buoyancy] Name=\"test_hull\" volume=2.0, mass=1000.0, density=500.0", lines);
        // Fully under, the hull carries twice its weight at the default density.
        Assert.Equal(2f * 1000f * 9.81f, hull.VoxelForce.Y * hull.Voxels.Count, 1);
    }
}
