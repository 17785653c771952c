using System.Numerics;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;

namespace Tidefall.Game.Player.Saving;

/// <summary>The record of one bag the player dropped: its scene, position, when it was placed and what it holds.</summary>
public sealed class PlayerBagSaveModel
{
    public const string SceneNameKey = "SceneName";
    public const string PositionKey = "Position";
    public const string PlaceTimeKey = "PlaceTimeBinary";
    public const string InventoryDataKey = "InventoryData";
    public const string LegacyItemsKey = "Items";

    public PlayerBagSaveModel()
    {
    }

    private PlayerBagSaveModel(JsonNode node)
    {
        SceneName = node.GetString(SceneNameKey, "") ?? "";
        Position = node.GetVector3(PositionKey);
        PlaceTime = SavedTime.ReadClamped(node, PlaceTimeKey);
        if (node.HasValue(InventoryDataKey)) InventoryData = InventorySaveModel.FromJson(node.GetObject(InventoryDataKey));
        else if (node.HasValue(LegacyItemsKey)) LegacyItems = [.. node.GetNodeList(LegacyItemsKey).Select(ItemHolderSaveModel.FromJson)];
    }

    public string SceneName { get; set; } = "";

    /// <summary>The local position in the scene of <see cref="SceneName"/>.</summary>
    public Vector3 Position { get; set; }

    /// <summary>When the bag was last placed or saved (UTC).</summary>
    public DateTime PlaceTime { get; set; }

    public InventorySaveModel? InventoryData { get; set; }

    /// <summary>The item list of older saves, read only when the record has no <see cref="InventoryData"/>.</summary>
    public List<ItemHolderSaveModel>? LegacyItems { get; private set; }

    public static PlayerBagSaveModel FromJson(JsonNode node) => new(node);

    public JsonNode ToJson()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField(SceneNameKey, SceneName);
        node.SetVector3(Position, PositionKey);
        node.AddField(PlaceTimeKey, PlaceTime.ToBinary());
        node.AddField(InventoryDataKey, (InventoryData ?? new InventorySaveModel()).ToJson());
        return node;
    }
}
