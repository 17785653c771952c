using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Core.Weapons;

/// <summary>The object-template keys of a weapon's world and in-hand forms; both null when the entry has none.</summary>
public sealed class HandWeaponPrefabs
{
    public HandWeaponPrefabs(JsonNode entry)
    {
        if (!entry.HasField("hand_weapon_prefabs")) return;
        var b = entry.GetObject("hand_weapon_prefabs");
        WorldPrefab = b.GetString("world_prefab", "");
        InHandPrefab = b.GetString("in_hand_prefab", "");
    }

    public string? WorldPrefab { get; set; }

    public string? InHandPrefab { get; }
}
