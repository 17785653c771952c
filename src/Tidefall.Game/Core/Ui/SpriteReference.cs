using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Core.Ui;

/// <summary>Where the sprite of a sprite-data key lives: its atlas and its name there.</summary>
public sealed class SpriteReference(JsonNode node)
{
    public string? SpriteName { get; } = node.GetString("sprite_name", "");

    public string? AtlasName { get; } = node.GetString("atlas_name", "");
}
