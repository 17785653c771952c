/*
 * Reads the "bow_properties" block of an item's raw data into typed values. The static fields
 * declare each key through Shape with its type and default, and the constructor reads them from
 * the block and looks up the ammo item. Callers check IsPresent to tell a real bow block from an
 * item without one.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Items.Properties;

/// <summary>The bow part, built on demand from an item's raw data.</summary>
public sealed class BowProperties
{
    public static DataBlockShape Shape { get; } = new("bow_properties");

    private static readonly DataKey<string?> AmmoField = Shape.Text("ammo", "", kind: DataKeyKind.ItemName);

    private static readonly DataKey<int> ShootRangeField = Shape.Whole("shoot_range", 0);

    private static readonly DataKey<int> MaxAmmoField = Shape.Whole("max_ammo", 0);

    private static readonly DataKey<float> AttackTimeField = Shape.Number("attack_time", 0);

    private static readonly DataKey<float> HitEventTimeField = Shape.Number("hit_event_time", 0);

    private static readonly DataKey<string?> PrepareSoundField = Shape.Text("prepare_sound", "");

    private static readonly DataKey<string?> ShotSoundField = Shape.Text("shot_sound", "");

    public BowProperties(JsonNode rawData)
    {
        // Without the block the instance keeps plain defaults: texts and AmmoTemplate are null,
        // numbers 0 and IsPresent false. A block that merely lacks a text key gives "" instead.
        if (!Shape.IsPresentIn(rawData)) return;
        var b = Shape.BlockIn(rawData);
        Ammo = AmmoField.Read(b);
        // Resolved once, here, so the result depends on what ItemBaseManager holds when this
        // object is built.
        AmmoTemplate = ItemBaseManager.GetInstance().GetItem(Ammo);
        ShootRange = ShootRangeField.Read(b);
        MaxAmmo = MaxAmmoField.Read(b);
        AttackTime = AttackTimeField.Read(b);
        HitEventTime = HitEventTimeField.Read(b);
        PrepareSound = PrepareSoundField.Read(b);
        ShotSound = ShotSoundField.Read(b);
        IsPresent = true;
    }

    public string? Ammo { get; init; }

    public ItemBase? AmmoTemplate { get; init; }

    public int ShootRange { get; init; }

    public int MaxAmmo { get; init; }

    public float AttackTime { get; init; }

    public float HitEventTime { get; init; }

    public string? PrepareSound { get; init; }

    public string? ShotSound { get; init; }

    public bool IsPresent { get; init; }
}
