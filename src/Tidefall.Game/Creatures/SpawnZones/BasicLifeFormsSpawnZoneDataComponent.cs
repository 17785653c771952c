using Tidefall.Game.Level.Spawners;
using Tidefall.Game.World;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Creatures.SpawnZones;

/// <summary>A creature zone's spawn list, its slots and whether the player has found it.</summary>
public sealed class BasicLifeFormsSpawnZoneDataComponent : SpawnZoneDataComponent
{
    [TemplateField]
    public List<SerializedBasicLifeFormSpawnObject> SpawnList { get; set; } = [];

    public bool ExploredByPlayer { get; set; }

    public List<LifeFormSpawnPlacer> Placers { get; } = [];

    protected override string PlacersType => SpawnZoneSaveModel.AnimalPlacers;

    protected override void ReadSaveModel()
    {
        base.ReadSaveModel();
        ExploredByPlayer = SaveModel?.IsExplored ?? false;
    }

    protected override void WriteSaveModel()
    {
        base.WriteSaveModel();
        SaveModel!.IsExplored = ExploredByPlayer;
    }

    /// <summary>A creature that died while shown is stored empty; a slot already known empty is not stored.</summary>
    protected override IEnumerable<SpawnZonePlacerSave> PlacerRecords()
    {
        foreach (var placer in Placers)
        {
            if (!placer.IsEmpty) yield return placer.GetRecord();
        }
    }
}
