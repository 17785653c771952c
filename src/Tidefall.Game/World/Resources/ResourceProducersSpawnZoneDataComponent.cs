using Tidefall.Game.Level.Spawners;
using Tidefall.Host.Templates;

namespace Tidefall.Game.World.Resources;

public sealed class ResourceProducersSpawnZoneDataComponent : SpawnZoneDataComponent
{
    [TemplateField]
    public List<SerializedResourceProducerSpawnType> SpawnList { get; set; } = [];

    public List<ResourceProducerSlot> Placers { get; } = [];

    protected override string PlacersType => SpawnZoneSaveModel.ResourcePlacers;

    /// <summary>Mined-out places are not kept: a reload before the cooldown shows only what still stands.</summary>
    protected override IEnumerable<SpawnZonePlacerSave> PlacerRecords()
    {
        foreach (var slot in Placers)
        {
            if (!slot.IsDepleted) yield return slot.ToSaveRecord();
        }
    }
}
