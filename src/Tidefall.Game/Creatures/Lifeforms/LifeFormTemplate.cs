/*
 * Holds one creature's settings, read from its JSON node. The static keys are declared on Shape
 * with their field names and defaults, and the constructor reads them into get-only properties.
 * Loot takes another path: the constructor fetches the list through JsonRequired and turns each
 * child into a LifeFormDropEntry. Shape must stay above the keys, because static initialisers run
 * in textual order.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Creatures.Lifeforms;

/// <summary>A creature's configuration, from "Animals.json".</summary>
public sealed class LifeFormTemplate
{
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    private static readonly DataKey<string?> LifeFormNameField = Shape.Text("life_form_name", "");

    /// <summary>
    /// Holds a key, not display text: the loot inventory looks it up through Localization.Get for
    /// its hint.
    /// </summary>
    private static readonly DataKey<string?> LifeFormNameLocalizedField = Shape.Text("life_form_name_localized", "", kind: DataKeyKind.LocalizationKey);

    private static readonly DataKey<string?> LifeFormPrefabField = Shape.Text("life_form_prefab", "", kind: DataKeyKind.Template);

    private static readonly DataKey<string?> SoundAttackField = Shape.Text("sound_attack", "");

    private static readonly DataKey<string?> SoundDeadField = Shape.Text("sound_dead", "");

    private static readonly DataKey<List<string?>> SoundsIdleField = Shape.Declare("sounds_idle", DataKeyKind.List, false, static (n, k) => n.GetStringList(k));

    /// <summary>
    /// LifeFormVitals takes this as both the starting health and the upper limit.
    /// </summary>
    private static readonly DataKey<float> PointsHealthField = Shape.Number("points_health", 0);

    private static readonly DataKey<float> PointsAttackField = Shape.Number("points_attack", 0);

    private static readonly DataKey<float> AttackAnimationTimeField = Shape.Number("attack_animation_time", 0);

    private static readonly DataKey<float> SpeedWalkField = Shape.Number("speed_walk", 0);

    private static readonly DataKey<float> SpeedRunField = Shape.Number("speed_run", 0);

    private static readonly DataKey<float> AttackDistanceField = Shape.Number("attack_distance", 0);

    /// <summary>
    /// The constructor uses only this key's Name and walks the children itself, so the entry shape
    /// here serves as the declaration of the list.
    /// </summary>
    private static readonly DataKey<JsonNode> ItemsField = Shape.Entries(LifeFormDropEntry.Shape, DataKeyKind.List, required: true);

    public LifeFormTemplate(JsonNode node)
    {
        LifeFormName = LifeFormNameField.Read(node);
        LifeFormNameLocalized = LifeFormNameLocalizedField.Read(node);
        LifeFormPrefab = LifeFormPrefabField.Read(node);
        SoundAttack = SoundAttackField.Read(node);
        SoundDead = SoundDeadField.Read(node);
        SoundsIdle = SoundsIdleField.Read(node);
        PointsHealth = PointsHealthField.Read(node);
        PointsAttack = PointsAttackField.Read(node);
        AttackAnimationTime = AttackAnimationTimeField.Read(node);
        SpeedWalk = SpeedWalkField.Read(node);
        SpeedRun = SpeedRunField.Read(node);
        AttackDistance = AttackDistanceField.Read(node);
        // Computed once so that a distance check can compare squares without a square root: a
        // distance of 3 gives 9.
        SqrAttackDistance = AttackDistance * AttackDistance;
        // The spread runs the lazy Select to its end, so each drop is parsed once here and not
        // again whenever Items is walked.
        Items = [.. JsonRequired.Field(node, ItemsField.Name).Children.Select(e => new LifeFormDropEntry(e))];
    }

    public string? LifeFormName { get; }

    public string? LifeFormNameLocalized { get; }

    public string? LifeFormPrefab { get; }

    public string? SoundAttack { get; }

    public string? SoundDead { get; }

    public List<string?> SoundsIdle { get; }

    public float PointsHealth { get; }

    public float PointsAttack { get; }

    public float AttackAnimationTime { get; }

    public float SpeedWalk { get; }

    public float SpeedRun { get; }

    public float AttackDistance { get; }

    public float SqrAttackDistance { get; }

    public List<LifeFormDropEntry> Items { get; }
}
