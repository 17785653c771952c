/*
 * Defines the saved form of a control unit by pairing each key with a getter and a setter.
 * PowerControlUnitDataComponent moves the id and states in and out of the record, turning the
 * integers here into enums there.
 */
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>A control unit's id and states; the consumption is written back as it was read.</summary>
public sealed class PowerControlUnitSaveModel() : SaveModelComponent<PowerControlUnitSaveModel>(Shape)
{
    public const string Type = "PowerControlUnitComponentSaveModel";

    /// <summary>
    /// The keys are the contract with existing saves: after renaming one, the value stored under
    /// the old name is no longer found.
    /// </summary>
    private static readonly SaveRecordShape<PowerControlUnitSaveModel> Shape = new SaveRecordShape<PowerControlUnitSaveModel>()
        .Text("id", static r => r.Id, static (r, v) => r.Id = v)
        .Whole("work_state", static r => r.WorkState, static (r, v) => r.WorkState = v)
        .Whole("on_off_state", static r => r.OnOffState, static (r, v) => r.OnOffState = v)
        .Number("cur_power_consumption", static r => r.CurPowerConsumption, static (r, v) => r.CurPowerConsumption = v);

    public string Id { get; set; } = "";

    public int WorkState { get; set; }

    public int OnOffState { get; set; }

    /// <summary>
    /// The data component does not copy this value, so a newly created record keeps 0.
    /// </summary>
    public float CurPowerConsumption { get; set; }

    public override string TypeName() => Type;
}
