/*
 * Takes a boat entity from the opening parameters and connects its engine and tank components to
 * the two child widgets. A component the boat lacks leaves its widget initialised but unbound.
 */
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.Vehicles.Boats;
using Tidefall.Game.Vehicles.Fuel;

namespace Tidefall.Game.Vehicles.Ui;

/// <summary>"BoatPanel", the boat's engine hatch: the engine's condition and repair, and the tank.</summary>
public sealed class BoatPanel : UiBaseWidgetView
{
    public BoatEngineWidget? EngineWidget { get; set; }

    public BoatGastankWidget? GastankWidget { get; set; }

    public EntityController? Boat { get; private set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        // Null parameters leave the panel as it is, while parameters without a boat under the
        // model key hide it.
        if (parameters == null) return;
        if (parameters.GetValueOrDefault(VehicleUiParameters.Model) is not EntityController boat)
        {
            Root.SetActive(false);
            return;
        }
        Boat = boat;
        // Both widgets are initialised before either is bound, so their slot views are set up when
        // Bind reaches them.
        EngineWidget?.InitWidget(this, null);
        GastankWidget?.InitWidget(this, null);
        if (boat.GetLogicComponent<BoatEngineLogicComponent>() is { } engine) EngineWidget?.Bind(engine);
        if (boat.GetLogicComponent<GasTankLogicComponent>() is { } tank) GastankWidget?.Bind(tank);
    }
}
