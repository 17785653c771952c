using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.Vehicles.Ui;

namespace Tidefall.Game.Vehicles.Cars.View;

/// <summary>The car's driving HUD: "CarControlPanel" wired to the car's input, and the common HUD panel.</summary>
public sealed class CarViewUiComponent : VehicleViewUiComponent
{
    public const string CarControlPanelName = "CarControlPanel";

    public EntityController? CarEntity { get; set; }

    public UiCarControlPanel? CarControlPanel => ControlPanel as UiCarControlPanel;

    protected override string ControlPanelName => CarControlPanelName;

    protected override void OnControlPanelOpened(UiBasePanelView panel)
    {
        if (panel is UiCarControlPanel car) car.SetInput(CarEntity?.GetLogicComponent<CarInputLogicComponent>());
    }
}
