/*
 * Composes the atlas in one CPU image and uploads it once at the end; the image is freed here,
 * while the returned texture is left for the caller to unload.
 */
using System.Numerics;
using Raylib_cs;
using Tidefall.Host.Ui.Atlases;

namespace Tidefall.Host.Raylib.Ui;

/// <summary>Uploads a generated atlas: its pixels, its text stamps drawn in with the UI font, then its model sprites.</summary>
internal static class UiAtlasTexture
{
    public static unsafe Texture2D Upload(UiAtlas atlas, UiFontSet font, ModelIconPainter icons)
    {
        var image = Raylib_cs.Raylib.GenImageColor(atlas.Width, atlas.Height, new Raylib_cs.Color(0, 0, 0, 0));
        fixed (byte* src = atlas.Pixels)
        {
            Buffer.MemoryCopy(src, image.Data, atlas.Pixels.Length, atlas.Pixels.Length);
        }
        foreach (var stamp in atlas.Stamps)
        {
            var f = font.Pick(stamp.Size);
            var size = Raylib_cs.Raylib.MeasureTextEx(f, stamp.Text, stamp.Size, 0);
            // Centres the text in its stamp: at X 10 and 40 wide, text measuring 30 starts at 15,
            // and wider text overhangs both sides equally.
            var at = new Vector2(stamp.X + (stamp.Width - size.X) / 2f, stamp.Y + (stamp.Height - size.Y) / 2f);
            Raylib_cs.Raylib.ImageDrawTextEx(ref image, f, stamp.Text, at, (int)MathF.Round(stamp.Size), 0, UiColors.ToRaylib(stamp.Color));
        }
        // Writes into the image's own bytes, so it has to come before the upload.
        icons.Paint(ref image, atlas);
        var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        Raylib_cs.Raylib.UnloadImage(image);
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
