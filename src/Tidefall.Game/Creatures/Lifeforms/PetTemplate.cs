/*
 * Holds one pet's settings, read from its JSON node. The static keys declared on Shape give each
 * field's name and default, and the constructor reads them into get-only properties, besides
 * setting the TemplateName it inherits. Shape must stay above the keys, because static
 * initialisers run in textual order and each key is declared through it.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Creatures.Lifeforms;

/// <summary>The player's pet, from "Pets.json".</summary>
public sealed class PetTemplate : BaseTemplate
{
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    private static readonly DataKey<string?> NameField = Shape.Text("name", "");

    /// <summary>
    /// Marked as a localization key, so the value is something to look up, not text to show.
    /// </summary>
    private static readonly DataKey<string?> LocalizedNameField = Shape.Text("localized_name", "", kind: DataKeyKind.LocalizationKey);

    private static readonly DataKey<string?> PrefabField = Shape.Text("prefab", "");

    private static readonly DataKey<float> EnergyPerSecondField = Shape.Number("energy_per_second", 0);

    private static readonly DataKey<float> HungerPerSecondField = Shape.Number("hunger_per_second", 0);

    private static readonly DataKey<float> WalkSpeedField = Shape.Number("walk_speed", 0);

    private static readonly DataKey<float> RunSpeedField = Shape.Number("run_speed", 0);

    private static readonly DataKey<float> AttackAnimationTimeField = Shape.Number("attack_animation_time", 0);

    private static readonly DataKey<string?> AmmoField = Shape.Text("ammo", "");

    public PetTemplate(JsonNode node)
    {
        Name = NameField.Read(node);
        // Needs Name to be read first. A null name becomes empty text here, so TemplateName gets a
        // non-null string while Name keeps the null.
        TemplateName = Name ?? "";
        LocalizedName = LocalizedNameField.Read(node);
        Prefab = PrefabField.Read(node);
        EnergyPerSecond = EnergyPerSecondField.Read(node);
        HungerPerSecond = HungerPerSecondField.Read(node);
        WalkSpeed = WalkSpeedField.Read(node);
        RunSpeed = RunSpeedField.Read(node);
        AttackAnimationTime = AttackAnimationTimeField.Read(node);
        Ammo = AmmoField.Read(node);
    }

    public string? Name { get; }

    public string? LocalizedName { get; }

    public string? Prefab { get; }

    public float EnergyPerSecond { get; }

    public float HungerPerSecond { get; }

    public float WalkSpeed { get; }

    public float RunSpeed { get; }

    public float AttackAnimationTime { get; }

    public string? Ammo { get; }
}
