using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Saving.Migration;

/// <summary>The older save as the migration read it, handed to every migration step.</summary>
public sealed class LegacySave(JsonNode outer, JsonNode world, bool hasWorld)
{
    /// <summary>The outer record: the coins ("Money") and the enciphered world.</summary>
    public JsonNode Outer { get; } = outer;

    /// <summary>The world record inside; an empty object when the save held none.</summary>
    public JsonNode World { get; } = world;

    /// <summary>False when the save held no world: only what the outer record holds is migrated then.</summary>
    public bool HasWorld { get; } = hasWorld;
}
