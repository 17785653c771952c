/*
 * Saves one number, the current health: the static shape ties its key to a getter and a setter,
 * and the constructor hands that shape to the base.
 */
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Creatures.Health;

/// <summary>An entity's current health; the maximum always comes from its template.</summary>
public sealed class HealthSaveModel() : SaveModelComponent<HealthSaveModel>(Shape)
{
    public const string Type = "health_data_save_model";
    public const string CurrentHealthKey = "current_health";

    private static readonly SaveRecordShape<HealthSaveModel> Shape = new SaveRecordShape<HealthSaveModel>()
        .Number(CurrentHealthKey, static r => r.CurrentHealth, static (r, v) => r.CurrentHealth = v);

    /// <summary>
    /// Starts above 0, which HealthLogicComponent counts as alive.
    /// </summary>
    public float CurrentHealth { get; set; } = 1f;

    public override string TypeName() => Type;
}
