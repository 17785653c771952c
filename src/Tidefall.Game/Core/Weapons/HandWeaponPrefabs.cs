using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Core.Weapons;

/// <summary>The object-template keys of a weapon's world and in-hand forms; both null when the entry has none.</summary>
public sealed class HandWeaponPrefabs
{
    public static DataBlockShape Shape { get; } = new("hand_weapon_prefabs");

    private static readonly DataKey<string?> WorldPrefabField = Shape.Text("world_prefab", "", kind: DataKeyKind.Template);

    private static readonly DataKey<string?> InHandPrefabField = Shape.Text("in_hand_prefab", "", kind: DataKeyKind.Template);

    public HandWeaponPrefabs(JsonNode entry)
    {
        if (!Shape.IsPresentIn(entry)) return;
        var b = Shape.BlockIn(entry);
        WorldPrefab = WorldPrefabField.Read(b);
        InHandPrefab = InHandPrefabField.Read(b);
    }

    public string? WorldPrefab { get; set; }

    public string? InHandPrefab { get; }
}
