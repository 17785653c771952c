using Tidefall.Game.Context;
using Tidefall.Game.Vehicles.Boats;
using Tidefall.Game.Vehicles.Cars;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Vehicles;

/// <summary>
/// The vehicle test scene opened on its own, without the game that makes its objects entities: floats its boats
/// and puts wheels on its cars, so the window shows them as a level would.
/// </summary>
public sealed class VehicleTestStage : Component
{
    [TemplateField]
    public Template? WheelModel { get; private set; }

    protected override void OnStarted()
    {
        // Inside a level the entities set themselves up.
        if (GameContext.Current.LevelIfAny != null) return;
        foreach (var boat in Engine.Objects.FindAll<BoatPhysicsLogicComponent>())
        {
            boat.GetComponent<BuoyancyLogicComponent>()?.Setup();
            boat.Setup();
        }
        if (WheelModel == null) return;
        foreach (var wheel in Engine.Objects.FindAll<VehicleWheelView>())
        {
            if (wheel.WheelRoot == null) continue;
            Engine.Templates.Instantiate(WheelModel, wheel.WheelRoot);
        }
    }
}
