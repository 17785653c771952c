namespace Tidefall.Game.Vehicles.Boats.View;

/// <summary>The boat's driving HUD: "BoatControlPanel", which finds the boat itself, and the common HUD panel.</summary>
public sealed class BoatViewUiComponent : VehicleViewUiComponent
{
    public const string BoatControlPanelName = "BoatControlPanel";

    protected override string ControlPanelName => BoatControlPanelName;
}
