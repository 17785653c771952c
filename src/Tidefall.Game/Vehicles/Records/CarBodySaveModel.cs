/*
 * Maps a car body's state to save keys through one static shape that each instance passes to the
 * base. The slots are nested records and the condition a number, while the colour brings its own
 * reader and writer.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Saving;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Vehicles.Records;

/// <summary>A car body's repair and paint slots, its condition and its colour.</summary>
public sealed class CarBodySaveModel() : SaveModelComponent<CarBodySaveModel>(Shape)
{
    public const string Type = "vehicle_body_data";
    public const string BodyColorKey = "BodyColor";

    /// <summary>
    /// The colour is written as a list of four floats in the order R, G, B, A. GetColor reads the
    /// same key, so key and order must stay in step on both sides.
    /// </summary>
    private static readonly SaveRecordShape<CarBodySaveModel> Shape = new SaveRecordShape<CarBodySaveModel>()
        .Record("RepairSlot", static r => r.RepairSlot, static (r, v) => r.RepairSlot = v)
        .Record("PaintSlot", static r => r.PaintSlot, static (r, v) => r.PaintSlot = v)
        .Number("Condition", static r => r.Condition, static (r, v) => r.Condition = v)
        .Key(BodyColorKey, DataKeyKind.List, static (r, b, _) => r.BodyColor = b.GetColor(BodyColorKey),
            static (n, k, r) => n.SetFloatList([r.BodyColor.R, r.BodyColor.G, r.BodyColor.B, r.BodyColor.A], k));

    public ItemHolderSlotSaveModel RepairSlot { get; set; } = new();

    public ItemHolderSlotSaveModel PaintSlot { get; set; } = new();

    public float Condition { get; set; }

    public Color BodyColor { get; set; } = Color.White;

    public override string TypeName() => Type;
}
