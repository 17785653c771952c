/*
 * Carries the worn items between ClothingEquipment and the JSON save, with one nested record per
 * slot. FromJson fills a new instance through Shape and ToJson writes through the same Shape, so a
 * key is paired with its property in one place.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Player.Inventory;

/// <summary>The four clothing slots; a missing key reads as an active empty slot.</summary>
public sealed class ClothingEquipmentSaveModel : ISaveRecord<ClothingEquipmentSaveModel>
{
    /// <summary>
    /// These strings are the keys in the stored JSON; after a rename, an older save's slot would
    /// count as missing and load empty.
    /// </summary>
    public const string HatSlotKey = "HatSlot";
    public const string VestSlotKey = "VestSlot";
    public const string PantsSlotKey = "PantsSlot";
    public const string BootsSlotKey = "BootsSlot";

    /// <summary>
    /// A new slot needs its own line here, or it is neither read nor written.
    /// </summary>
    private static readonly SaveRecordShape<ClothingEquipmentSaveModel> Shape = new SaveRecordShape<ClothingEquipmentSaveModel>()
        .Record(HatSlotKey, static r => r.HatSlot, static (r, v) => r.HatSlot = v)
        .Record(VestSlotKey, static r => r.VestSlot, static (r, v) => r.VestSlot = v)
        .Record(PantsSlotKey, static r => r.PantsSlot, static (r, v) => r.PantsSlot = v)
        .Record(BootsSlotKey, static r => r.BootsSlot, static (r, v) => r.BootsSlot = v);

    public ItemHolderSlotSaveModel HatSlot { get; set; } = new();

    public ItemHolderSlotSaveModel VestSlot { get; set; } = new();

    public ItemHolderSlotSaveModel PantsSlot { get; set; } = new();

    public ItemHolderSlotSaveModel BootsSlot { get; set; } = new();

    public static ClothingEquipmentSaveModel FromJson(JsonNode node, SaveReading? at = null) => Shape.Read(new(), node, at);

    public JsonNode ToJson() => Shape.Write(this);
}
