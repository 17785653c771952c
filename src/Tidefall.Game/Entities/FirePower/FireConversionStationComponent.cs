using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Conversion;

namespace Tidefall.Game.Entities.FirePower;

/// <summary>
/// Ties a station's conversion to its fire: the conversion pauses when the fire goes out, resumes when it burns
/// again, and catches up the seconds the fire burned while the player was away.
/// </summary>
public sealed class FireConversionStationComponent : EntityLogicComponent
{
    private ConversionLogicComponent? _conversion;

    protected override void Init() => _conversion = Entity!.GetLogicComponentByInterface<ConversionLogicComponent>();

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (_conversion == null) return;
        if (IsEvent(name, FireConversionPowerComponent.PowerOffEvent)) _conversion.PauseConversion();
        else if (IsEvent(name, FireConversionPowerComponent.PowerOnEvent)) _conversion.ResumeConversion();
        else if (IsEvent(name, ConversionEvents.EvolveStateByWorkingFuelComponentTime) && payload is double seconds) _conversion.ApplyElapsedTime(seconds);
    }
}
