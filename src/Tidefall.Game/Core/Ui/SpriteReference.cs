using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Core.Ui;

/// <summary>Where the sprite of a sprite-data key lives: its atlas and its name there.</summary>
public sealed class SpriteReference(JsonNode node)
{
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    private static readonly DataKey<string?> SpriteNameField = Shape.Text("sprite_name", "");

    private static readonly DataKey<string?> AtlasNameField = Shape.Text("atlas_name", "");

    public string? SpriteName { get; } = SpriteNameField.Read(node);

    public string? AtlasName { get; } = AtlasNameField.Read(node);
}
