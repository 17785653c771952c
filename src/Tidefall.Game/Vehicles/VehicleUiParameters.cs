namespace Tidefall.Game.Vehicles;

/// <summary>The parameter names the vehicle views hand their panels and dialogs.</summary>
public static class VehicleUiParameters
{
    public const string Model = "model";
    public const string Entity = "entity";
    public const string CarsList = "cars_list";
    public const string BoatsList = "boats_list";
    public const string Adapter = "adapter";
}
