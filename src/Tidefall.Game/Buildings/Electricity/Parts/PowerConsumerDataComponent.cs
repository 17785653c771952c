/*
 * Holds a consumer's run-time figures: the power state pushed down to it and the draw that its hub
 * adds to the line's total. The draw is set only in Init, from the catalogue entry under the
 * entity's template name, so it follows the configuration and not the save.
 */
using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Context;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>A consumer's ids, the power state of its line and what it draws from the electricity configuration.</summary>
public sealed class PowerConsumerDataComponent : PowerPartDataComponent<PowerConsumerSaveModel>
{
    public const string NoDataMessage = "No power consumption data for ";
    public const float DefaultConsumption = 200f;

    public DevicePowerState PowerState { get; set; }

    public float PowerConsumption { get; private set; }

    protected override void Init()
    {
        var name = Entity!.TemplateName;
        if (GameContext.Current.Catalogue.PowerConsumerConfigs.TryGetValue(name, out var config))
        {
            PowerConsumption = config.PowerConsumption;
            return;
        }
        // A template without an entry is logged and draws 200, so it still counts towards demand.
        Log.Error(NoDataMessage + name);
        PowerConsumption = DefaultConsumption;
    }
}
