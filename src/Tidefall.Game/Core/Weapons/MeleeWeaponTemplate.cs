/*
 * Turns one JSON entry into a melee weapon's values. Static keys hold each field's name and
 * default, and the constructor reads through them once. Prefabs come from their own block, the
 * combat values from the "melee_weapon_data" block. Callers check Loaded to tell a filled template
 * from one whose combat block was absent.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Core.Weapons;

/// <summary>The combat values of a melee weapon or tool, from "MeleeWeaponsData.json".</summary>
public sealed class MeleeWeaponTemplate
{
    // The reach of the melee hit ray is the same for every weapon.
    private const float FixedHitDistance = 3f;

    /// <summary>
    /// Static initializers run in textual order, so Shape and DataShape must stay above the keys
    /// built from them; a key moved higher would find its shape still null.
    /// </summary>
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    private static readonly DataBlockShape DataShape = new("melee_weapon_data");

    private static readonly DataKey<float> HitEventTimeField = DataShape.Number("hit_event_time", 0);

    private static readonly DataKey<float> AttackTimeField = DataShape.Number("attack_time", 0);

    private static readonly DataKey<bool> IsMiningField = DataShape.Flag("is_mining", false);

    /// <summary>
    /// The default here is true, and the mining factors default to 1, but these defaults apply only
    /// when the data block exists. Without the block the properties keep the C# defaults, false and
    /// 0.
    /// </summary>
    private static readonly DataKey<bool> CanUseUnderwaterField = DataShape.Flag("can_use_underwater", true);

    private static readonly DataKey<float> StoneMiningFactorField = DataShape.Number("stone_mining_factor", 1);

    private static readonly DataKey<float> WoodMiningFactorField = DataShape.Number("wood_mining_factor", 1);

    private static readonly DataKey<string?> AttackAirSoundField = DataShape.Text("attack_air_sound", "");

    private static readonly DataKey<string?> AttackWoodSoundField = DataShape.Text("attack_wood_sound", "");

    private static readonly DataKey<string?> AttackStoneSoundField = DataShape.Text("attack_stone_sound", "");

    private static readonly DataKey<string?> AttackBodySoundField = DataShape.Text("attack_body_sound", "");

    private static readonly DataKey<string?> CustomSoundField = DataShape.Text("custom_sound", "");

    private static readonly DataKey<JsonNode> DataField = Shape.Block(DataShape);

    private static readonly DataKey<JsonNode> PrefabsField = Shape.Block(HandWeaponPrefabs.Shape);

    public MeleeWeaponTemplate(string itemName, JsonNode node)
    {
        ItemName = itemName;
        // Read before the early return, so an entry without combat data still gets its prefabs.
        HandWeaponPrefabs = new HandWeaponPrefabs(node);
        // Leaves Loaded false and the combat values unset, HitDistance included, which then stays
        // 0 instead of 3.
        if (!node.HasField(DataField.Name)) return;
        var b = DataField.Read(node);
        HitEventTime = HitEventTimeField.Read(b);
        AttackTime = AttackTimeField.Read(b);
        HitDistance = FixedHitDistance;
        IsMining = IsMiningField.Read(b);
        CanUseUnderwater = CanUseUnderwaterField.Read(b);
        StoneMiningFactor = StoneMiningFactorField.Read(b);
        WoodMiningFactor = WoodMiningFactorField.Read(b);
        AttackAirSound = AttackAirSoundField.Read(b);
        AttackWoodSound = AttackWoodSoundField.Read(b);
        AttackStoneSound = AttackStoneSoundField.Read(b);
        AttackBodySound = AttackBodySoundField.Read(b);
        CustomSound = CustomSoundField.Read(b);
        // Set last, once the combat values above have been read.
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
