using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Creatures.Lifeforms;

/// <summary>The player's pet, from "Pets.json".</summary>
public sealed class PetTemplate : BaseTemplate
{
    public PetTemplate(JsonNode node)
    {
        Name = node.GetString("name", "");
        TemplateName = Name ?? "";
        LocalizedName = node.GetString("localized_name", "");
        Prefab = node.GetString("prefab", "");
        EnergyPerSecond = node.GetFloat("energy_per_second", 0);
        HungerPerSecond = node.GetFloat("hunger_per_second", 0);
        WalkSpeed = node.GetFloat("walk_speed", 0);
        RunSpeed = node.GetFloat("run_speed", 0);
        AttackAnimationTime = node.GetFloat("attack_animation_time", 0);
        Ammo = node.GetString("ammo", "");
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
