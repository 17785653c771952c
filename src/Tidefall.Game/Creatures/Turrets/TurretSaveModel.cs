/*
 * Stores what a turret must remember between sessions, as a record that TurretDataComponent fills
 * and reads. One static shape, shared by all records and handed to the base class, ties each saved
 * key to its property, so a new property is not saved until it has an entry there.
 */
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Creatures.Turrets;

/// <summary>A player turret's grade and the kinds of targets it was told to shoot.</summary>
public sealed class TurretSaveModel() : SaveModelComponent<TurretSaveModel>(Shape)
{
    public const string Type = "turret_data_save_model";

    /// <summary>
    /// The keys name the values in saved data, so renaming one would cut existing saves off from
    /// that value. The lambdas work on the record passed in, which lets one shape serve them all.
    /// </summary>
    private static readonly SaveRecordShape<TurretSaveModel> Shape = new SaveRecordShape<TurretSaveModel>()
        .Whole("current_grade_level", static r => r.CurrentGradeLevel, static (r, v) => r.CurrentGradeLevel = v, 0)
        .Flag("kill_animal", static r => r.KillAnimal, static (r, v) => r.KillAnimal = v, false)
        .Flag("kill_predator_animal", static r => r.KillPredatorAnimal, static (r, v) => r.KillPredatorAnimal = v, false)
        .Flag("kill_humanoid", static r => r.KillHumanoid, static (r, v) => r.KillHumanoid = v, false)
        .Flag("kill_enemy_humanoid", static r => r.KillEnemyHumanoid, static (r, v) => r.KillEnemyHumanoid = v, false);

    public int CurrentGradeLevel { get; set; }

    public bool KillAnimal { get; set; }

    public bool KillPredatorAnimal { get; set; }

    public bool KillHumanoid { get; set; }

    public bool KillEnemyHumanoid { get; set; }

    public override string TypeName() => Type;
}
