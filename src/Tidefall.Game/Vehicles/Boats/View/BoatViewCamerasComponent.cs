/*
 * Supplies the camera set in the boat's template to the common vehicle camera code, or null when
 * unset.
 */
using Tidefall.Host.Rendering.Cameras;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Vehicles.Boats.View;

public sealed class BoatViewCamerasComponent : VehicleCamerasComponent
{
    [TemplateField]
    public Camera? BoatCamera { get; private set; }

    protected override Camera? VehicleCamera => BoatCamera;
}
