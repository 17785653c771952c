/*
 * Checks what vehicles show: needle and steering wheel angles, the fuel lamp, the boat engine's
 * sound, condition labels and the camera's far clip, and also the righting of a turned car. Most
 * view tests make a bare component with Make, set its references or settings by hand, feed it a
 * value and read the transform or audio source. The dashboard and engine tests take their data
 * from a vehicle of the bed and call Refresh to have the view read it. The label and clip tests
 * only call static functions.
 */
using System.Numerics;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Vehicles;
using Tidefall.Game.Vehicles.Boats;
using Tidefall.Game.Vehicles.Cars;
using Tidefall.Game.Vehicles.Cars.View;
using Tidefall.Game.Vehicles.Fuel;
using Tidefall.Game.Vehicles.Ui;
using Tidefall.Game.Vehicles.Visuals;
using Tidefall.Host.Audio;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Tests.Vehicles;

/// <summary>The vehicles' own visuals and labels: dashboard needles and lamps, wheels, the engine loop, righting a car.</summary>
public sealed class VehicleVisualsTests : IDisposable
{
    private readonly VehicleBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Gives the component a new scene object of its own in the bed's engine. No prefab fills its
    /// properties, so a test must set those it needs.
    /// </summary>
    private T Make<T>() where T : Component, new() => new SceneObject(_bed.Fixture.Host.Engine, typeof(T).Name).AddComponent<T>();

    /// <summary>
    /// Wraps the angle so that a needle at -45 reads as -45 and not as 315.
    /// </summary>
    private static float Z(Component c) => MathUtils.WrapAngle(c.Transform.LocalEulerAngles.Z);

    [Theory]
    [InlineData(-5f, -45f)]
    [InlineData(0f, -45f)]
    [InlineData(30f, 45f)]
    [InlineData(60f, 135f)]
    [InlineData(90f, 135f)]
    public void The_speed_needle_runs_from_its_start_at_a_standstill_to_its_end_at_sixty(float speed, float angle)
    {
        var needle = Make<DashboardArrowController>();
        // The arguments are the start angle and the sweep. A speed of 30 out of 60 is half the
        // scale: -45 + 0.5 * 180 = 45. Values outside the scale stay at its ends, so -5 gives -45
        // and 90 gives 135.
        needle.Setup(-45f, 180f);
        needle.SetValue(speed / CarDashboardController.FullScaleSpeed);
        Assert.Equal(angle, Z(needle), 2);
    }

    /// <summary>
    /// The tank holds 10 cells: 1 gives 0.1 and lights the lamp, while 2 give exactly 0.2, which no
    /// longer counts as low.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_out_of_fuel_lamp_is_lit_below_a_fifth_of_the_tank(int cells, bool lit)
    {
        var car = _bed.Create("test_car");
        car.GetLogicComponent<GasTankLogicComponent>()!.AddFuelCells(cells);
        var dashboard = Make<CarDashboardController>();
        var lamp = new SceneObject(_bed.Fixture.Host.Engine, "lamp");
        // Reflection sets the property whatever the access of its setter. The lamp has to be in
        // place before Refresh, which switches it.
        typeof(CarDashboardController).GetProperty(nameof(CarDashboardController.OutOfFuelLamp))!.SetValue(dashboard, lamp);
        dashboard.Init(car.GetLogicComponent<CarLogicComponent>()!);
        dashboard.Refresh();
        Assert.Equal(lit, lamp.ActiveSelf);
    }

    /// <summary>
    /// The steering is held to a range that ends at 1 and then multiplied by the largest angle:
    /// -0.5 * 90 = -45, 2 counts as 1 and gives 90, and 0.5 * 120 = 60 about Y.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 90f, RotationAxis.Z, -45f)]
    [InlineData(2f, 90f, RotationAxis.Z, 90f)]
    [InlineData(0.5f, 120f, RotationAxis.Y, 60f)]
    public void The_steering_wheel_turns_about_its_axis_by_the_steering(float steering, float max, RotationAxis axis, float angle)
    {
        var wheel = Make<SteeringWheelView>();
        typeof(SteeringWheelView).GetProperty(nameof(SteeringWheelView.MaxOffsetAngle))!.SetValue(wheel, max);
        typeof(SteeringWheelView).GetProperty(nameof(SteeringWheelView.RotationAxis))!.SetValue(wheel, axis);
        wheel.SetValue(steering);
        var turned = MathUtils.WrapAngles(wheel.Transform.LocalEulerAngles);
        Assert.Equal(angle, axis == RotationAxis.Z ? turned.Z : turned.Y, 2);
    }

    /// <summary>
    /// The rows are the two ends of the power range. At zero power a working engine still sounds,
    /// at half pitch and 0.4 volume.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 0.4f)]
    [InlineData(1f, 1.2f, 1f)]
    public void The_boat_engine_loop_rises_and_swells_with_its_power(float power, float pitch, float volume)
    {
        var boat = _bed.Create("test_boat");
        var engine = boat.GetDataComponent<BoatEngineDataComponent>()!;
        var view = Make<SceneBoatEngineView>();
        var source = view.SceneObject.AddComponent<AudioSource>();
        typeof(SceneBoatEngineView).GetProperty(nameof(SceneBoatEngineView.EngineSound))!.SetValue(view, source);
        // Bound while the engine is stopped, so the loop must be silent at first. Later changes to
        // the engine data reach the sound through Refresh, which is why it follows both switches
        // of IsWorking.
        view.Bind(engine);
        Assert.False(source.IsPlaying);
        engine.IsWorking = true;
        engine.WorkPower = power;
        view.Refresh();
        Assert.Equal((pitch, volume), (source.Pitch, source.Volume));
        engine.IsWorking = false;
        view.Refresh();
        Assert.False(source.IsPlaying);
    }

    /// <summary>Regression: righting cleared roll only, so a car on its nose stayed there and could never be entered.</summary>
    [Theory]
    [InlineData(0f, 180f, true)]
    [InlineData(70f, 0f, true)]
    [InlineData(-60f, 10f, true)]
    [InlineData(20f, 30f, false)]
    public void A_car_on_its_roof_or_nose_is_righted_keeping_its_heading(float pitch, float roll, bool flipped)
    {
        // The heading of 40 must survive the reset while pitch and roll go to zero. Either angle
        // alone can trigger it: a roll of 180 or a pitch of 70 or -60 does, while 20 and 30
        // together do not.
        var car = new SceneObject(_bed.Fixture.Host.Engine, "car").Transform;
        car.LocalEulerAngles = new Vector3(pitch, 40f, roll);
        Assert.Equal(flipped, new CarRotationReset(car).TryReset());
        // Wrapping and rounding come before the comparison, so a result just under 360 is read as
        // 0. For the car that is not flipped only the returned false is checked.
        var angles = MathUtils.WrapAngles(car.LocalEulerAngles);
        if (flipped) Assert.Equal((0f, 40f, 0f), (MathF.Round(angles.X, 2), MathF.Round(angles.Y, 2), MathF.Round(angles.Z, 2)));
    }

    /// <summary>
    /// The number is rounded, not cut off, so 99.6 shows as 100. The sign is appended as given,
    /// including its leading space.
    /// </summary>
    [Theory]
    [InlineData(99.6f, " %", "100 %")]
    [InlineData(0f, " %", "0 %")]
    [InlineData(80f, "%", "80%")]
    public void Conditions_show_without_decimals_the_car_with_a_spaced_sign_the_boat_without(float condition, string sign, string shown)
    {
        Assert.Equal(shown, UiVehicleBodyConditionWidget.Percent(condition, sign));
    }

    /// <summary>
    /// A tenth of the far distance always remains and the draw distance scales the rest: for 2000
    /// and 0.5 that is 200 + 0.5 * 1800 = 1100.
    /// </summary>
    [Theory]
    [InlineData(2000f, 0f, 200f)]
    [InlineData(2000f, 0.5f, 1100f)]
    [InlineData(2000f, 1f, 2000f)]
    public void The_chase_cameras_far_clip_keeps_a_tenth_and_adds_the_draw_distance(float far, float drawDistance, float clip)
    {
        Assert.Equal(clip, VehicleCamerasComponent.FarClip(far, drawDistance), 2);
    }
}
