/*
 * Shows a car's state on its dashboard needles and lamps. Init sets the needle ranges and keeps
 * the car's physics, tank and engine; Refresh reads them anew on each call and does nothing before
 * Init. Needles, lamps and car parts may all be missing: an absent part reads as zero or off.
 */
using Tidefall.Game.Vehicles.Cars;
using Tidefall.Game.Vehicles.Fuel;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Vehicles.Visuals;

/// <summary>The car's dashboard: speed, fuel and engine-rate needles, and the fuel, engine and headlight lamps.</summary>
public sealed class CarDashboardController : Component
{
    public const float FullScaleSpeed = 60f;
    public const float FullScaleRpm = 4000f;
    public const float LowFuelRatio = 0.2f;

    private ICarPhysicsController? _physics;
    private GasTankLogicComponent? _tank;
    private GasEngineLogicComponent? _engine;
    private CarLogicComponent? _car;

    [TemplateField]
    public DashboardArrowController? SpeedArrow { get; private set; }

    [TemplateField]
    public DashboardArrowController? GasLevelArrow { get; private set; }

    [TemplateField]
    public DashboardArrowController? RpmArrow { get; private set; }

    [TemplateField]
    public SceneObject? OutOfFuelLamp { get; private set; }

    [TemplateField]
    public SceneObject? CheckEngineLamp { get; private set; }

    [TemplateField]
    public SceneObject? HeadlightsLamp { get; private set; }

    public bool IsInitialized { get; private set; }

    public void Init(CarLogicComponent car)
    {
        // The arguments are start angle and range, not end angle: the speed needle runs from -45
        // to 135 degrees, fuel from -65 to 0 and engine rate from -40 to 80.
        SpeedArrow?.Setup(-45f, 180f);
        GasLevelArrow?.Setup(-65f, 65f);
        RpmArrow?.Setup(-40f, 120f);
        _car = car;
        // The parts are taken once, so a car whose parts are replaced needs Init again.
        _physics = car.CarPhysicsController;
        _tank = car.GasTankLogic;
        _engine = car.GasEngineLogic;
        IsInitialized = true;
    }

    public void Refresh()
    {
        if (!IsInitialized) return;
        // No tank counts as an empty one, so the needle rests at its start and the fuel lamp is
        // lit.
        var fill = _tank?.GetFillRatio() ?? 0f;
        // A speed of 30 gives 0.5 and so 45 degrees; above 60 the needle clamps the value and
        // stays at its end.
        SpeedArrow?.SetValue((_physics?.GetSpeed() ?? 0f) / FullScaleSpeed);
        RpmArrow?.SetValue((_physics?.GetEngineRpm() ?? 0f) / FullScaleRpm);
        GasLevelArrow?.SetValue(fill);
        Switch(HeadlightsLamp, _car?.AreHeadlightsOn() ?? false);
        Switch(OutOfFuelLamp, fill < LowFuelRatio);
        // Lit only when there is engine data and its parts are not usable; without an engine or
        // data the lamp stays off.
        Switch(CheckEngineLamp, _engine?.GetData() is { } data && !GasEngineLogicComponent.PartsUsable(data));
    }

    private static void Switch(SceneObject? lamp, bool on)
    {
        // Refresh may run often, so the object is touched only when its state changes.
        if (lamp != null && lamp.ActiveSelf != on) lamp.SetActive(on);
    }
}
