using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Core.Weapons;

/// <summary>The combat values of a melee weapon or tool, from "MeleeWeaponsData.json".</summary>
public sealed class MeleeWeaponTemplate
{
    // The reach of the melee hit ray is the same for every weapon.
    private const float FixedHitDistance = 3f;

    public MeleeWeaponTemplate(string itemName, JsonNode node)
    {
        ItemName = itemName;
        HandWeaponPrefabs = new HandWeaponPrefabs(node);
        if (!node.HasField("melee_weapon_data")) return;
        var b = node.GetObject("melee_weapon_data");
        HitEventTime = b.GetFloat("hit_event_time", 0);
        AttackTime = b.GetFloat("attack_time", 0);
        HitDistance = FixedHitDistance;
        IsMining = b.GetBool("is_mining", false);
        CanUseUnderwater = b.GetBool("can_use_underwater", true);
        StoneMiningFactor = b.GetFloat("stone_mining_factor", 1);
        WoodMiningFactor = b.GetFloat("wood_mining_factor", 1);
        AttackAirSound = b.GetString("attack_air_sound", "");
        AttackWoodSound = b.GetString("attack_wood_sound", "");
        AttackStoneSound = b.GetString("attack_stone_sound", "");
        AttackBodySound = b.GetString("attack_body_sound", "");
        CustomSound = b.GetString("custom_sound", "");
        Loaded = true;
    }

    public HandWeaponPrefabs HandWeaponPrefabs { get; set; }

    public string ItemName { get; set; }

    public float HitEventTime { get; set; }

    public float AttackTime { get; }

    public float HitDistance { get; }

    public bool IsMining { get; set; }

    public bool CanUseUnderwater { get; }

    public float StoneMiningFactor { get; }

    public float WoodMiningFactor { get; }

    public string? AttackAirSound { get; }

    public string? AttackWoodSound { get; }

    public string? AttackStoneSound { get; }

    public string? AttackBodySound { get; }

    public string? CustomSound { get; }

    /// <summary>True when the entry had its "melee_weapon_data" block.</summary>
    public bool Loaded { get; }
}
