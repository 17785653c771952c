/*
 * Holds a generator's work state together with its power and fuel rate. Init looks both ratings up
 * in the catalogue by the entity's template name, and nothing else can set them, so a changed
 * configuration also reaches generators in existing saves.
 */
using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Context;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>A generator's ids, whether it runs, and its power and fuel rate from the electricity configuration.</summary>
public sealed class PowerGeneratorDataComponent : PowerPartDataComponent<PowerGeneratorSaveModel>
{
    public const string NoDataMessage = "No power generator data for ";
    public const int DefaultPower = 1000;
    public const float DefaultFuelConsumption = 20f;

    public DeviceWorkState WorkState { get; set; }

    public int MaxPower { get; private set; }

    /// <summary>Fuel units per hour of running.</summary>
    public float FuelConsumptionPerHour { get; private set; }

    protected override void Init()
    {
        var name = Entity!.TemplateName;
        if (GameContext.Current.Catalogue.PowerGeneratorConfigs.TryGetValue(name, out var config))
        {
            MaxPower = config.Power;
            FuelConsumptionPerHour = config.FuelConsumption;
        }
        else
        {
            // A template without an entry is logged and still gets usable ratings: 1000 power and
            // 20 fuel units an hour, which is one unit every 180 seconds.
            Log.Error(NoDataMessage + name);
            MaxPower = DefaultPower;
            FuelConsumptionPerHour = DefaultFuelConsumption;
        }
        // Init leaves the generator stopped; it counts as running only once other code sets the
        // state.
        WorkState = DeviceWorkState.Stopped;
    }
}
