using Tidefall.Game.Entities.Components;
using Tidefall.Game.Level.Spawners;
using Tidefall.Game.World.Time;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.World;

/// <summary>
/// What every spawn zone of the level keeps: its real-time cooldown, the time of its last renewal and its save record,
/// which holds only the places still standing.
/// </summary>
public abstract class SpawnZoneDataComponent : EntityDataComponent
{
    /// <summary>Real hours between renewals.</summary>
    [TemplateField]
    public float CooldownHours { get; set; }

    public DateTime SpawnTime { get; set; }

    /// <summary>Parent of what the zone shows: its own object.</summary>
    public Transform? RootObject { get; private set; }

    public SpawnZoneSaveModel? SaveModel { get; private set; }

    protected abstract string PlacersType { get; }

    /// <summary>The records of the places to keep, in order.</summary>
    protected abstract IEnumerable<SpawnZonePlacerSave> PlacerRecords();

    protected override void Init() => RootObject = Transform;

    /// <summary>A zone never saved gets an empty record dated at the earliest time, so its first restore renews.</summary>
    protected override void ReadSaveModel()
    {
        SaveModel = Entity!.GetSaveModelComponent<SpawnZoneSaveModel>();
        if (SaveModel != null)
        {
            SpawnTime = SaveModel.SpawnTime;
            return;
        }
        SaveModel = new SpawnZoneSaveModel { PlacersType = PlacersType };
        Entity.AddSaveModelComponent(SaveModel);
        SpawnTime = DateTime.MinValue;
    }

    protected override void WriteSaveModel()
    {
        if (SaveModel == null)
        {
            SaveModel = new SpawnZoneSaveModel();
            Entity!.AddSaveModelComponent(SaveModel);
        }
        SaveModel.SpawnTime = SpawnTime;
        SaveModel.PlacersType = PlacersType;
        SaveModel.Placers.Clear();
        SaveModel.Placers.AddRange(PlacerRecords());
    }

    public IReadOnlyList<SpawnZonePlacerSave> GetSavedPlacers() => SaveModel?.Placers ?? [];

    /// <summary>Whether the cooldown has passed since the last renewal, on the real-time clock.</summary>
    private bool IsRenewalDue() => (GameTimeController.GetUtcNow() - SpawnTime).TotalSeconds >= CooldownHours * 3600.0;

    /// <summary>
    /// While the cooldown runs, each saved place comes back; once it has passed, the zone renews now (and is saved
    /// with its new places), throwing the old ones away.
    /// </summary>
    public void RestoreOrRenew(Action<SpawnZonePlacerSave> restorePlace, Action spawn)
    {
        if (!IsRenewalDue())
        {
            foreach (var record in GetSavedPlacers()) restorePlace(record);
            return;
        }
        SpawnTime = GameTimeController.GetUtcNow();
        Entity?.RegisterForSave();
        spawn();
    }

    /// <summary>One try of a spawn entry: a draw in [0, 100] at most the chance.</summary>
    public static bool RollChance(float chance) => Tidefall.Host.Mathematics.GameRandom.Range(0f, 100f) <= chance;
}
