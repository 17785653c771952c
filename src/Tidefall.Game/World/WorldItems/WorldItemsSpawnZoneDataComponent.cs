/*
 * Holds a world-item zone's spawn list and its live slots, and yields save records to the base
 * class for the slots not yet taken.
 */
using Tidefall.Game.Level.Spawners;
using Tidefall.Host.Templates;

namespace Tidefall.Game.World.WorldItems;

public sealed class WorldItemsSpawnZoneDataComponent : SpawnZoneDataComponent
{
    [TemplateField]
    public List<SerializedWorldItemSpawnType> SpawnList { get; set; } = [];

    public List<WorldItemSlot> Placers { get; } = [];

    protected override string PlacersType => SpawnZoneSaveModel.ResourcePlacers;

    /// <summary>Items picked up are not kept.</summary>
    protected override IEnumerable<SpawnZonePlacerSave> PlacerRecords()
    {
        // A taken slot is skipped, so each record yielded here carries IsEmpty false.
        foreach (var slot in Placers)
        {
            if (!slot.IsTaken) yield return slot.ToSaveRecord();
        }
    }
}
