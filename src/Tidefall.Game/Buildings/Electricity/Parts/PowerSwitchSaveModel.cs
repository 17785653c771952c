/*
 * Adds the on/off flag to the two ids mapped by PartShape; PowerSwitchDataComponent converts it to
 * and from DeviceOnOffState.
 */
using Tidefall.Game.Saving;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>A switch's ids and whether the player left it on.</summary>
public sealed class PowerSwitchSaveModel() : PowerPartSaveModel<PowerSwitchSaveModel>(Shape)
{
    public const string Type = "PowerSwitchSaveModelComponent";
    public const string StateKey = "state";

    private static readonly SaveRecordShape<PowerSwitchSaveModel> Shape = PartShape()
        .Flag(StateKey, static r => r.State, static (r, v) => r.State = v);

    /// <summary>
    /// False in a new record, so a switch without a saved one starts off.
    /// </summary>
    public bool State { get; set; }

    public override string TypeName() => Type;
}
