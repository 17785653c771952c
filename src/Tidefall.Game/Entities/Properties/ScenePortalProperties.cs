/*
 * Reads a portal's place name, arrival position and Y rotation from one JSON block through keys
 * declared on Shape. The constructor fills all three together or, when the block is absent,
 * returns early and leaves them at their type defaults.
 */
using System.Numerics;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.Properties;

/// <summary>Where a scene portal takes the player; present only with a non-null value.</summary>
public sealed class ScenePortalProperties : DataPropertyBlock
{
    public const string Key = "scene_portal_properties";

    public static DataBlockShape Shape { get; } = new(Key);

    private static readonly DataKey<string?> GlobalMapPlaceNameField = Shape.Text("global_map_place_name", "");

    /// <summary>
    /// Declared with an explicit kind and its own reader, because the value is a vector and not
    /// plain text or a number.
    /// </summary>
    private static readonly DataKey<Vector3> AfterTeleportPositionField =
        Shape.Declare("after_teleport_position", DataKeyKind.Vector, false, static (n, k) => n.GetVector3(k));

    private static readonly DataKey<float> AfterTeleportRotationYField = Shape.Number("after_teleport_rotation_y", 0);

    public ScenePortalProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = Shape.BlockIn(properties);
        GlobalMapPlaceName = GlobalMapPlaceNameField.Read(b);
        AfterTeleportPosition = AfterTeleportPositionField.Read(b);
        AfterTeleportRotationY = AfterTeleportRotationYField.Read(b);
        HasData = true;
    }

    public string? GlobalMapPlaceName { get; init; }

    public Vector3 AfterTeleportPosition { get; init; }

    public float AfterTeleportRotationY { get; init; }

    /// <summary>
    /// Asks the node itself rather than Shape, so a key that is there but holds null counts as
    /// absent.
    /// </summary>
    public static bool IsPresentIn(JsonNode properties) => properties.HasValue(Key);
}
