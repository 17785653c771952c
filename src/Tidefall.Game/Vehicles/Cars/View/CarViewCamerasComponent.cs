/*
 * Supplies the camera from the car's template to the camera handling shared by vehicles.
 */
using Tidefall.Host.Rendering.Cameras;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Vehicles.Cars.View;

public sealed class CarViewCamerasComponent : VehicleCamerasComponent
{
    [TemplateField]
    public Camera? CarCamera { get; private set; }

    protected override Camera? VehicleCamera => CarCamera;
}
