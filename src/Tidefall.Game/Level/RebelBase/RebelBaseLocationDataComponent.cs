using Tidefall.Game.Entities.Components;
using Tidefall.Game.World.Time;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Level.RebelBase;

/// <summary>How many enemies a rebel base fields, and since when; killed ones stay dead until the cooldown refills it.</summary>
public sealed class RebelBaseLocationDataComponent : EntityDataComponent
{
    public bool IsActivated { get; set; }

    [TemplateField]
    public int CooldownMinutes { get; set; }

    [TemplateField]
    public int SpawnedEnemiesCount { get; set; }

    public DateTime LastSpawnTime { get; set; }

    public int AvailableUnitsCount { get; set; }

    /// <summary>The number of living enemies, kept up to date by the base while it is active.</summary>
    public int LivingCount { get; set; }

    public RebelBaseSaveModel? SaveModel { get; private set; }

    /// <summary>A base read more than its cooldown after its last spawn is fully manned again.</summary>
    protected override void ReadSaveModel()
    {
        SaveModel = Entity!.GetSaveModelComponent<RebelBaseSaveModel>();
        var now = GameTimeController.GetUtcNow();
        if (SaveModel == null)
        {
            SaveModel = new RebelBaseSaveModel();
            Entity.AddSaveModelComponent(SaveModel);
            LastSpawnTime = now;
            AvailableUnitsCount = GameRandom.Range(3, 6);
            return;
        }
        LastSpawnTime = SaveModel.LastSpawnTime;
        AvailableUnitsCount = SaveModel.AvailableUnitsCount;
        if ((now - LastSpawnTime).TotalMinutes <= CooldownMinutes) return;
        AvailableUnitsCount = SpawnedEnemiesCount;
        LastSpawnTime = now;
    }

    /// <summary>While the enemies are out, the living ones are what the base has left.</summary>
    protected override void WriteSaveModel()
    {
        if (IsActivated) AvailableUnitsCount = LivingCount;
        if (SaveModel == null)
        {
            SaveModel = new RebelBaseSaveModel();
            Entity!.AddSaveModelComponent(SaveModel);
        }
        SaveModel.LastSpawnTime = LastSpawnTime;
        SaveModel.AvailableUnitsCount = AvailableUnitsCount;
    }
}
