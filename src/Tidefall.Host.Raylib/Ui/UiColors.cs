/*
 * Converts a host colour to raylib's by unpacking 0xRRGGBBAA, red from the top byte.
 */
namespace Tidefall.Host.Raylib.Ui;

internal static class UiColors
{
    public static Raylib_cs.Color ToRaylib(Mathematics.Color c)
    {
        var v = c.ToRgba32();
        return new Raylib_cs.Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }
}
