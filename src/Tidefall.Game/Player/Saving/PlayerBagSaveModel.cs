using System.Numerics;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Player.Saving;

/// <summary>The record of one bag the player dropped: its scene, position, when it was placed and what it holds.</summary>
public sealed class PlayerBagSaveModel : ISaveRecord<PlayerBagSaveModel>
{
    public const string SceneNameKey = "SceneName";
    public const string PositionKey = "Position";
    public const string PlaceTimeKey = "PlaceTimeBinary";
    public const string InventoryDataKey = "InventoryData";
    public const string LegacyItemsKey = "Items";

    private static readonly SaveRecordShape<PlayerBagSaveModel> Shape = new SaveRecordShape<PlayerBagSaveModel>()
        .Text(SceneNameKey, static r => r.SceneName, static (r, v) => r.SceneName = v)
        .Vector(PositionKey, static r => r.Position, static (r, v) => r.Position = v)
        .Time(PlaceTimeKey, static r => r.PlaceTime, static (r, v) => r.PlaceTime = v, SavedTime.ReadClamped)
        .OptionalRecord(InventoryDataKey, static r => r.InventoryData, static (r, v) => r.InventoryData = v, static () => new InventorySaveModel().ToJson())
        .Legacy(LegacyItemsKey, DataKeyKind.List, static (r, b, at) =>
        {
            if (r.InventoryData != null || !b.HasValue(LegacyItemsKey)) return;
            var items = b.GetNodeList(LegacyItemsKey);
            r.LegacyItems = [.. items.Select((item, i) => ItemHolderSaveModel.FromJson(item, at.At(LegacyItemsKey).At(i)))];
        });

    public string SceneName { get; set; } = "";

    /// <summary>The local position in the scene of <see cref="SceneName"/>.</summary>
    public Vector3 Position { get; set; }

    /// <summary>When the bag was last placed or saved (UTC).</summary>
    public DateTime PlaceTime { get; set; }

    public InventorySaveModel? InventoryData { get; set; }

    /// <summary>The item list of older saves, read only when the record has no <see cref="InventoryData"/>.</summary>
    public List<ItemHolderSaveModel>? LegacyItems { get; private set; }

    public static PlayerBagSaveModel FromJson(JsonNode node, SaveReading? at = null) => Shape.Read(new(), node, at);

    public JsonNode ToJson() => Shape.Write(this);
}
