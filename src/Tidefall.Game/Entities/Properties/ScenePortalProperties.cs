using System.Numerics;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

/// <summary>Where a scene portal takes the player; present only with a non-null value.</summary>
public sealed class ScenePortalProperties : DataPropertyBlock
{
    public const string Key = "scene_portal_properties";

    public ScenePortalProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = properties.GetObject(Key);
        GlobalMapPlaceName = b.GetString("global_map_place_name", "");
        AfterTeleportPosition = b.GetVector3("after_teleport_position");
        AfterTeleportRotationY = b.GetFloat("after_teleport_rotation_y", 0);
        HasData = true;
    }

    public string? GlobalMapPlaceName { get; init; }

    public Vector3 AfterTeleportPosition { get; init; }

    public float AfterTeleportRotationY { get; init; }

    public static bool IsPresentIn(JsonNode properties) => properties.HasValue(Key);
}
