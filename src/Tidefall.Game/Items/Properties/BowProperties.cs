using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items;

/// <summary>The bow part, built on demand from an item's raw data.</summary>
public sealed class BowProperties
{
    public BowProperties(JsonNode rawData)
    {
        if (!rawData.HasField("bow_properties")) return;
        var b = rawData.GetObject("bow_properties");
        Ammo = b.GetString("ammo", "");
        AmmoTemplate = ItemBaseManager.GetInstance().GetItem(Ammo);
        ShootRange = b.GetInt("shoot_range", 0);
        MaxAmmo = b.GetInt("max_ammo", 0);
        AttackTime = b.GetFloat("attack_time", 0);
        HitEventTime = b.GetFloat("hit_event_time", 0);
        PrepareSound = b.GetString("prepare_sound", "");
        ShotSound = b.GetString("shot_sound", "");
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
