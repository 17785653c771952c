using Tidefall.Game.Level.Spawners;
using Tidefall.Host.Templates;

namespace Tidefall.Game.World.Fish;

public sealed class FishSpawnZoneDataComponent : SpawnZoneDataComponent
{
    /// <summary>Height of the water surface.</summary>
    [TemplateField]
    public float WaterLevel { get; set; }

    /// <summary>Greatest depth of a fish below the surface.</summary>
    [TemplateField]
    public float Depth { get; set; } = 1f;

    /// <summary>Tries at a renewal.</summary>
    [TemplateField]
    public int Amount { get; set; }

    /// <summary>Chance of each try in percent.</summary>
    [TemplateField]
    public float Chance { get; set; }

    public List<FishSlot> Placers { get; } = [];

    protected override string PlacersType => SpawnZoneSaveModel.AnimalPlacers;

    /// <summary>Caught fish are not kept.</summary>
    protected override IEnumerable<SpawnZonePlacerSave> PlacerRecords()
    {
        foreach (var slot in Placers)
        {
            var record = slot.ToSaveRecord();
            if (!record.IsEmpty) yield return record;
        }
    }
}
