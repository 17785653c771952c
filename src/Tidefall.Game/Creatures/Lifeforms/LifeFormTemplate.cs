using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Creatures.Lifeforms;

/// <summary>A creature's configuration, from "Animals.json".</summary>
public sealed class LifeFormTemplate
{
    public LifeFormTemplate(JsonNode node)
    {
        LifeFormName = node.GetString("life_form_name", "");
        LifeFormNameLocalized = node.GetString("life_form_name_localized", "");
        LifeFormPrefab = node.GetString("life_form_prefab", "");
        SoundAttack = node.GetString("sound_attack", "");
        SoundDead = node.GetString("sound_dead", "");
        SoundsIdle = node.GetStringList("sounds_idle");
        PointsHealth = node.GetFloat("points_health", 0);
        PointsAttack = node.GetFloat("points_attack", 0);
        AttackAnimationTime = node.GetFloat("attack_animation_time", 0);
        SpeedWalk = node.GetFloat("speed_walk", 0);
        SpeedRun = node.GetFloat("speed_run", 0);
        AttackDistance = node.GetFloat("attack_distance", 0);
        SqrAttackDistance = AttackDistance * AttackDistance;
        Items = [.. JsonRequired.Field(node, "items").Children.Select(e => new LifeFormDropEntry(e))];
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
