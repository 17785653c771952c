/*
 * Holds the buffer amount that PowerManagerDataComponent copies out on reading and back on
 * writing.
 */
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>The fuel left in a control unit's buffer, in fuel units.</summary>
public sealed class PowerManagerSaveModel() : SaveModelComponent<PowerManagerSaveModel>(Shape)
{
    public const string Type = "PowerManagerSaveModelComponent";

    /// <summary>
    /// Static because the base constructor takes it before the instance can be used; the lambdas
    /// get their record as an argument.
    /// </summary>
    private static readonly SaveRecordShape<PowerManagerSaveModel> Shape = new SaveRecordShape<PowerManagerSaveModel>()
        .Number("fuel_amount", static r => r.FuelAmount, static (r, v) => r.FuelAmount = v);

    public float FuelAmount { get; set; }

    public override string TypeName() => Type;
}
