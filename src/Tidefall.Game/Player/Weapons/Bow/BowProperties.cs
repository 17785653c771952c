/*
 * Reads the bow's settings from an item's raw JSON into an immutable object, falling back to empty
 * texts and zero times.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Player.Weapons.Bow;

/// <summary>The bow item's "bow_properties": its arrow, the draw cycle and the moment of release.</summary>
public sealed class BowProperties
{
    /// <summary>
    /// Must stay above the key fields: static initializers run in textual order, and each key is
    /// built by calling Shape.
    /// </summary>
    public static DataBlockShape Shape { get; } = new("bow_properties");

    private static readonly DataKey<string?> AmmoField = Shape.Text("ammo", "");

    private static readonly DataKey<float> AttackTimeField = Shape.Number("attack_time", 0);

    private static readonly DataKey<float> HitEventTimeField = Shape.Number("hit_event_time", 0);

    private static readonly DataKey<string?> ShotSoundField = Shape.Text("shot_sound", "");

    private BowProperties(JsonNode? block)
    {
        // A missing or non-object block leaves the property initializers in force, so callers get
        // a usable object instead of null.
        if (block == null || block.Kind != JsonNodeKind.Object) return;
        Ammo = AmmoField.Read(block) ?? "";
        AttackTime = AttackTimeField.Read(block);
        HitEventTime = HitEventTimeField.Read(block);
        ShotSound = ShotSoundField.Read(block) ?? "";
    }

    public string Ammo { get; } = "";

    public float AttackTime { get; }

    public float HitEventTime { get; }

    public string ShotSound { get; } = "";

    public static BowProperties FromRawData(JsonNode? raw) => new(raw?[Shape.Key]);
}
