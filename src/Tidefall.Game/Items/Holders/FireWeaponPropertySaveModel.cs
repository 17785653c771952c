using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items.Holders;

/// <summary>The saved fire-weapon state of a holder: {"fire_type", "level", "ammo"}.</summary>
public sealed class FireWeaponPropertySaveModel
{
    public string? FireType { get; set; } = "";

    public int Level { get; set; }

    public int Ammo { get; set; }

    public static FireWeaponPropertySaveModel FromJson(JsonNode? node) => node == null
        ? new()
        : new() { FireType = node.GetString("fire_type", ""), Level = node.GetInt("level", 0), Ammo = node.GetInt("ammo", 0) };

    public JsonNode ToJson()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField("fire_type", FireType);
        node.AddField("level", Level);
        node.AddField("ammo", Ammo);
        return node;
    }
}
