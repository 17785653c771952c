/*
 * Holds a turret's grade and target switches while the game runs and carries them to and from its
 * save record. ReadSaveModel must run first, because it finds or creates the record that
 * WriteSaveModel later fills. The switches live in the target finder rather than here, so both
 * methods copy them straight between finder and record.
 */
using Tidefall.Game.Core.Weapons;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Creatures.Turrets;

/// <summary>A player turret's grade, its target finder and the weapon record of its item.</summary>
public sealed class TurretDataComponent : EntityDataComponent
{
    private TurretSaveModel? _record;

    [TemplateField]
    public LifeFormTargetFinder? TargetFinder { get; private set; }

    public int CurrentGradeLevel { get; set; }

    public FireWeaponTemplate? WeaponDataTemplate { get; set; }

    protected override void ReadSaveModel()
    {
        var entity = Entity!;
        _record = entity.GetSaveModelComponent<TurretSaveModel>();
        // A turret without a record gets a new one with all four kill flags false, so the copy
        // below switches those kinds off in the finder.
        if (_record == null)
        {
            _record = new TurretSaveModel();
            entity.AddSaveModelComponent(_record);
        }
        CurrentGradeLevel = _record.CurrentGradeLevel;
        if (TargetFinder is not { } finder) return;
        finder.FindAnimals = _record.KillAnimal;
        finder.FindPredatorAnimals = _record.KillPredatorAnimal;
        finder.FindHumanoids = _record.KillHumanoid;
        finder.FindEnemyHumanoids = _record.KillEnemyHumanoid;
    }

    protected override void WriteSaveModel()
    {
        // Before a read there is no record to fill, so nothing is written.
        if (_record == null) return;
        _record.CurrentGradeLevel = CurrentGradeLevel;
        if (TargetFinder is not { } finder) return;
        _record.KillAnimal = finder.FindAnimals;
        _record.KillPredatorAnimal = finder.FindPredatorAnimals;
        _record.KillHumanoid = finder.FindHumanoids;
        _record.KillEnemyHumanoid = finder.FindEnemyHumanoids;
    }
}
