/*
 * Turns one weapon entry into typed combat values. Static keys pair each JSON name with its
 * default, grouped into shapes for the entry, its weapon block and the manual-aim block nested in
 * that. The constructor takes the prefabs from the entry and the rest from the weapon block,
 * sending some texts through the Parse methods and looking the ammo item up in ItemBaseManager.
 * Loaded is set last, which tells a filled template from one holding only its name and prefabs.
 */
using System.Numerics;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Core.Weapons;

/// <summary>
/// The combat values of a fire weapon, from "FireWeaponsData.json". An entry without "fire_weapon_data" keeps every
/// block value at its type's zero value, not at the defaults below.
/// </summary>
public sealed class FireWeaponTemplate
{
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    /// <summary>
    /// Static initializers run in textual order, so this shape has to stay above the keys built on
    /// it and above DataField, which nests it in Shape; placed lower, it would still be null when
    /// they use it.
    /// </summary>
    private static readonly DataBlockShape DataShape = new("fire_weapon_data");

    private static readonly DataKey<string?> AmmoField = DataShape.Text("ammo", "");

    private static readonly DataKey<string?> AmmoTypeField = DataShape.Text("ammo_type", "bullet");

    private static readonly DataKey<string?> ShotSoundField = DataShape.Text("shot_sound", "");

    private static readonly DataKey<string?> TailSoundField = DataShape.Text("tail_sound", "");

    private static readonly DataKey<string?> EmptySoundField = DataShape.Text("empty_sound", "");

    private static readonly DataKey<string?> ReloadSoundField = DataShape.Text("reload_sound", "");

    private static readonly DataKey<string?> ShutterSoundField = DataShape.Text("shutter_sound", "");

    private static readonly DataKey<int> MaxAmmoField = DataShape.Whole("max_ammo", 0);

    private static readonly DataKey<bool> AutoReloadField = DataShape.Flag("auto_reload", false);

    private static readonly DataKey<float> RecoilOnShotField = DataShape.Number("recoil_on_shot", 0);

    private static readonly DataKey<float> RecoilRemoveSpeedField = DataShape.Number("recoil_remove_speed", 0);

    private static readonly DataKey<float> DefaultFieldOfViewField = DataShape.Number("default_field_of_view", 50);

    private static readonly DataKey<float> ShotEventTimeField = DataShape.Number("shot_event_time", 0.25f);

    private static readonly DataKey<float> ShotActionTimeField = DataShape.Number("shot_action_time", 0.5f);

    private static readonly DataKey<string?> WeaponCategoryField = DataShape.Text("weapon_category", "");

    private static readonly DataKey<string?> FireTypeField = DataShape.Text("fire_type", "");

    /// <summary>
    /// Sits inside the weapon block, not beside it: AimField attaches it to DataShape, so it too
    /// must be initialized before AimField.
    /// </summary>
    private static readonly DataBlockShape AimShape = new("manual_aim_data");

    private static readonly DataKey<Vector3> AimPositionField = AimShape.Declare("position", DataKeyKind.Vector, false, static (n, k) => n.GetVector3(k));

    private static readonly DataKey<Vector3> AimRotationField = AimShape.Declare("rotation", DataKeyKind.Vector, false, static (n, k) => n.GetVector3(k));

    private static readonly DataKey<float> AimFieldOfViewField = AimShape.Number("aim_field_of_view", 40);

    private static readonly DataKey<JsonNode> AimField = DataShape.Block(AimShape);

    private static readonly DataKey<JsonNode> UpgradeLevelsField = DataShape.Entries(WeaponLevelData.Shape);

    private static readonly DataKey<JsonNode> DataField = Shape.Block(DataShape);

    private static readonly DataKey<JsonNode> PrefabsField = Shape.Block(HandWeaponPrefabs.Shape);

    public FireWeaponTemplate(string itemName, JsonNode node)
    {
        ItemName = itemName;
        // Reads from the whole entry, ahead of the block check, so prefabs are set even when there
        // is no combat data.
        HandWeaponPrefabs = new HandWeaponPrefabs(node);
        if (!node.HasField(DataField.Name)) return;
        var b = DataField.Read(node);
        AmmoItemName = AmmoField.Read(b);
        AmmoType = ParseAmmoType(AmmoTypeField.Read(b));
        // Resolved once, during construction, so the item manager must be usable by then; the
        // result stays until AmmoItem is set again.
        AmmoItem = ItemBaseManager.GetInstance().GetItem(AmmoItemName);
        ShotSound = ShotSoundField.Read(b);
        TailSound = TailSoundField.Read(b);
        EmptySound = EmptySoundField.Read(b);
        ReloadSound = ReloadSoundField.Read(b);
        ShutterSound = ShutterSoundField.Read(b);
        MaxAmmo = MaxAmmoField.Read(b);
        AutoReload = AutoReloadField.Read(b);
        RecoilOnShot = RecoilOnShotField.Read(b);
        RecoilRemoveSpeed = RecoilRemoveSpeedField.Read(b);
        DefaultFieldOfView = DefaultFieldOfViewField.Read(b);
        WeaponCategory = ParseWeaponCategory(b);
        FireType = ParseFireType(b);
        // Presence is recorded separately because ManualAim is assigned either way; its values
        // alone do not show whether the entry had an aim block.
        HasManualAim = AimShape.IsPresentIn(b);
        var aim = AimField.Read(b);
        ManualAim = new ManualAimData(AimPositionField.Read(aim), AimRotationField.Read(aim), AimFieldOfViewField.Read(aim));
        UpgradeLevels = [];
        // The JSON keys of the entries are dropped and each level is stored under the number in
        // its own data. Entries "a" and "b" that both give level 2 collide at TryAdd, and the
        // exception ends construction.
        foreach (var level in b.GetObjectDictionary(UpgradeLevelsField.Name).Values)
        {
            var data = new WeaponLevelData(level);
            if (!UpgradeLevels.TryAdd(data.Level, data)) throw new FormatException($"upgrade_levels: level {data.Level} appears twice in '{itemName}'");
        }
        ShotEventTime = ShotEventTimeField.Read(b);
        ShotActionTime = ShotActionTimeField.Read(b);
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

    /// <summary>
    /// Parsed from its own key, independently of AmmoItemName, so setting this leaves AmmoItem
    /// unchanged.
    /// </summary>
    public AmmoType AmmoType { get; set; }

    public bool AutoReload { get; set; }

    public bool HasManualAim { get; }

    public ManualAimData ManualAim { get; set; }

    /// <summary>
    /// 50 when the weapon block omits the key, but 0 when the entry has no block.
    /// </summary>
    public float DefaultFieldOfView { get; set; }

    public float RecoilOnShot { get; }

    public float RecoilRemoveSpeed { get; }

    public int MaxAmmo { get; set; }

    public float ShotEventTime { get; }

    public float ShotActionTime { get; }

    /// <summary>Level number to level data; null when the entry has no weapon block.</summary>
    public Dictionary<int, WeaponLevelData>? UpgradeLevels { get; }

    public bool Loaded { get; }

    /// <summary>
    /// Expects the weapon block, not the entry around it. Matching is exact and case-sensitive:
    /// "rifle" gives Rifle, while "Rifle" or the empty default gives None without an error.
    /// </summary>
    public static WeaponCategory ParseWeaponCategory(JsonNode block) => WeaponCategoryField.Read(block) switch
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

    /// <summary>
    /// "single" has no arm of its own; it reaches Single through the fallback, as unknown or
    /// missing text does.
    /// </summary>
    public static FireType ParseFireType(JsonNode block) => FireTypeField.Read(block) switch
    {
        "burst" => FireType.Burst,
        "auto" => FireType.Auto,
        _ => FireType.Single,
    };

    /// <summary>
    /// Takes the text itself, unlike the two parsers above. Null, unknown text and the key's
    /// default "bullet" all end as Bullet.
    /// </summary>
    public static AmmoType ParseAmmoType(string? text) => text switch
    {
        "rocket" => AmmoType.Rocket,
        "grenade" => AmmoType.Grenade,
        "fraction" => AmmoType.Fraction,
        "arrow" => AmmoType.Arrow,
        _ => AmmoType.Bullet,
    };
}
