namespace Tidefall.Host.Ui.Drawing;

/// <summary>A scissor rectangle in screen pixels, origin top left.</summary>
public readonly record struct UiClipRect(float X, float Y, float Width, float Height)
{
    /// <summary>The overlap of the two regions.</summary>
    public UiClipRect Intersect(UiClipRect other)
    {
        var x0 = Math.Max(X, other.X);
        var y0 = Math.Max(Y, other.Y);
        var x1 = Math.Min(X + Width, other.X + other.Width);
        var y1 = Math.Min(Y + Height, other.Y + other.Height);
        return new UiClipRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>Whether the point lies inside or on the region.</summary>
    public bool Contains(float x, float y) => x >= X && x <= X + Width && y >= Y && y <= Y + Height;
}
