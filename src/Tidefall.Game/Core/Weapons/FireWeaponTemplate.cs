using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Core.Weapons;

/// <summary>
/// The combat values of a fire weapon, from "FireWeaponsData.json". An entry without "fire_weapon_data" keeps every
/// block value at its type's zero value, not at the defaults below.
/// </summary>
public sealed class FireWeaponTemplate
{
    public FireWeaponTemplate(string itemName, JsonNode node)
    {
        ItemName = itemName;
        HandWeaponPrefabs = new HandWeaponPrefabs(node);
        if (!node.HasField("fire_weapon_data")) return;
        var b = node.GetObject("fire_weapon_data");
        AmmoItemName = b.GetString("ammo", "");
        AmmoType = ParseAmmoType(b.GetString("ammo_type", "bullet"));
        AmmoItem = ItemBaseManager.GetInstance().GetItem(AmmoItemName);
        ShotSound = b.GetString("shot_sound", "");
        TailSound = b.GetString("tail_sound", "");
        EmptySound = b.GetString("empty_sound", "");
        ReloadSound = b.GetString("reload_sound", "");
        ShutterSound = b.GetString("shutter_sound", "");
        MaxAmmo = b.GetInt("max_ammo", 0);
        AutoReload = b.GetBool("auto_reload", false);
        RecoilOnShot = b.GetFloat("recoil_on_shot", 0);
        RecoilRemoveSpeed = b.GetFloat("recoil_remove_speed", 0);
        DefaultFieldOfView = b.GetFloat("default_field_of_view", 50);
        WeaponCategory = ParseWeaponCategory(b);
        FireType = ParseFireType(b);
        HasManualAim = b.HasField("manual_aim_data");
        var aim = b.GetObject("manual_aim_data");
        ManualAim = new ManualAimData(aim.GetVector3("position"), aim.GetVector3("rotation"), aim.GetFloat("aim_field_of_view", 40));
        UpgradeLevels = [];
        foreach (var level in b.GetObjectDictionary("upgrade_levels").Values)
        {
            var data = new WeaponLevelData(level);
            if (!UpgradeLevels.TryAdd(data.Level, data)) throw new FormatException($"upgrade_levels: level {data.Level} appears twice in '{itemName}'");
        }
        ShotEventTime = b.GetFloat("shot_event_time", 0.25f);
        ShotActionTime = b.GetFloat("shot_action_time", 0.5f);
        Loaded = true;
    }

    public string ItemName { get; set; }

    public HandWeaponPrefabs HandWeaponPrefabs { get; set; }

    public WeaponCategory WeaponCategory { get; }

    public string? AmmoItemName { get; }

    public ItemBase? AmmoItem { get; set; }

    public string? ShotSound { get; }

    public string? TailSound { get; }

    public string? EmptySound { get; }

    public string? ReloadSound { get; }

    public string? ShutterSound { get; }

    public FireType FireType { get; set; }

    public AmmoType AmmoType { get; set; }

    public bool AutoReload { get; set; }

    public bool HasManualAim { get; }

    public ManualAimData ManualAim { get; set; }

    public float DefaultFieldOfView { get; set; }

    public float RecoilOnShot { get; }

    public float RecoilRemoveSpeed { get; }

    public int MaxAmmo { get; set; }

    public float ShotEventTime { get; }

    public float ShotActionTime { get; }

    /// <summary>Level number to level data; null when the entry has no weapon block.</summary>
    public Dictionary<int, WeaponLevelData>? UpgradeLevels { get; }

    public bool Loaded { get; }

    public static WeaponCategory ParseWeaponCategory(JsonNode block) => block.GetString("weapon_category", "") switch
    {
        "pistol" => WeaponCategory.Pistol,
        "rifle" => WeaponCategory.Rifle,
        "rocket_launcher" => WeaponCategory.RocketLauncher,
        "sniper_rifle" => WeaponCategory.SniperRifle,
        "shotgun" => WeaponCategory.Shotgun,
        "grenade_launcher" => WeaponCategory.GrenadeLauncher,
        "arrow_launcher" => WeaponCategory.ArrowLauncher,
        _ => WeaponCategory.None,
    };

    public static FireType ParseFireType(JsonNode block) => block.GetString("fire_type", "") switch
    {
        "burst" => FireType.Burst,
        "auto" => FireType.Auto,
        _ => FireType.Single,
    };

    public static AmmoType ParseAmmoType(string? text) => text switch
    {
        "rocket" => AmmoType.Rocket,
        "grenade" => AmmoType.Grenade,
        "fraction" => AmmoType.Fraction,
        "arrow" => AmmoType.Arrow,
        _ => AmmoType.Bullet,
    };
}
