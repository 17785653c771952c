namespace Tidefall.Host.Ui.Atlases;

/// <summary>
/// A sprite the window backend paints from a model: the template drawn at a fixed angle into the sprite's
/// rectangle, in place of the recipe's own tile.
/// </summary>
public sealed record UiAtlasModel(string Template, string SpriteName, int X, int Y, int Width, int Height);
