using Tidefall.Host.Mathematics;

namespace Tidefall.Host.Ui.Atlases;

/// <summary>Text the window backend renders into an atlas's pixels before uploading it, centred in a rectangle.</summary>
public sealed record UiAtlasStamp(string Text, int X, int Y, int Width, int Height, float Size, Color Color);
