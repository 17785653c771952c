namespace Tidefall.Host.Ui.Widgets;

/// <summary>A sprite's rectangle in its atlas (pixels, origin top left) and its slice borders.</summary>
public sealed record UiSpriteData(string Name, int X, int Y, int Width, int Height,
    int BorderLeft = 0, int BorderBottom = 0, int BorderRight = 0, int BorderTop = 0)
{
    /// <summary>Whether the sprite has borders that stay unstretched.</summary>
    public bool HasBorder => BorderLeft > 0 || BorderBottom > 0 || BorderRight > 0 || BorderTop > 0;
}
