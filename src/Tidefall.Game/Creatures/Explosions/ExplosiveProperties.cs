using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Creatures.Explosions;

/// <summary>Radius, force and sound of an explosive ammunition, from its item's "explosive_properties".</summary>
public sealed class ExplosiveProperties
{
    public static DataBlockShape Shape { get; } = new("explosive_properties");

    private static readonly DataKey<float> MaxRadiusField = Shape.Number("max_radius", 0);

    private static readonly DataKey<float> MaxForceField = Shape.Number("max_force", 0);

    private static readonly DataKey<string?> ExplosionSoundField = Shape.Text("explosion_sound", "");

    private ExplosiveProperties(JsonNode? block)
    {
        IsPresent = block != null && block.Kind == JsonNodeKind.Object;
        if (!IsPresent) return;
        MaxRadius = MaxRadiusField.Read(block!);
        MaxForce = MaxForceField.Read(block!);
        ExplosionSound = ExplosionSoundField.Read(block!) ?? "";
    }

    public float MaxRadius { get; }

    public float MaxForce { get; }

    public string ExplosionSound { get; } = "";

    public bool IsPresent { get; }

    /// <summary>The block of an item's raw data; absent, everything is 0 and empty.</summary>
    public static ExplosiveProperties FromRawData(JsonNode? raw) => new(raw?[Shape.Key]);
}
