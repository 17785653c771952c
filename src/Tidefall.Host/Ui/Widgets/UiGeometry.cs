using System.Numerics;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Rendering.Cameras;
using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Ui.Atlases;
using Tidefall.Host.Ui.Drawing;
using Tidefall.Host.Ui.Fonts;

namespace Tidefall.Host.Ui.Widgets;

/// <summary>Turns a widget's local shapes into screen-space quads and glyphs of the draw list, with soft-clip fades.</summary>
internal sealed class UiGeometry(UiDrawList list)
{
    private Matrix3x2 _toScreen;
    private int _clip;
    private Vector4 _fadeRect;
    private Vector2 _softness;
    private Material? _material;

    /// <summary>The widget's colour with its final alpha.</summary>
    public Color Tint { get; private set; }

    /// <summary>Screen pixels per local unit (for font sizes).</summary>
    public float Scale { get; private set; }

    public void Begin(UiWidget widget, Matrix3x2 toScreen, int clip, Vector4 fadeRect, Vector2 softness)
    {
        _toScreen = toScreen;
        _clip = clip;
        _fadeRect = fadeRect;
        _softness = softness;
        _material = widget.Material;
        Tint = widget.Color with { A = widget.FinalAlpha };
        Scale = new Vector2(toScreen.M11, toScreen.M12).Length();
    }

    /// <summary>A quad given by its local corners bottom left, top left, top right, bottom right and their UVs.</summary>
    public void Quad(UiAtlas? atlas, Color color, Vector2 bl, Vector2 tl, Vector2 tr, Vector2 br, Vector2 uvBl, Vector2 uvTl, Vector2 uvTr, Vector2 uvBr)
    {
        // Raylib's own quad order: top left, bottom left, bottom right, top right.
        list.AddQuad(_clip, atlas, Vertex(tl, uvTl, color), Vertex(bl, uvBl, color), Vertex(br, uvBr, color), Vertex(tr, uvTr, color), material: _material);
    }

    /// <summary>An axis-aligned local rectangle (xMin, yMin, xMax, yMax) with a UV rectangle (u0, v0 top, u1, v1 bottom).</summary>
    public void Rect(UiAtlas? atlas, Color color, Vector4 r, Vector4 uv)
    {
        if (r.Z <= r.X || r.W <= r.Y) return;
        Quad(atlas, color,
            new Vector2(r.X, r.Y), new Vector2(r.X, r.W), new Vector2(r.Z, r.W), new Vector2(r.Z, r.Y),
            new Vector2(uv.X, uv.W), new Vector2(uv.X, uv.Y), new Vector2(uv.Z, uv.Y), new Vector2(uv.Z, uv.W));
    }

    /// <summary>An axis-aligned local rectangle of the plain white texture, UVs 0 to 1 (a material's effect fills it).</summary>
    public void PlainRect(Color color, Vector4 r) => Rect(null, color, r, new Vector4(0, 0, 1, 1));

    /// <summary>An axis-aligned local rectangle showing the whole of a camera's off-screen image.</summary>
    public void TargetRect(RenderTarget target, Color color, Vector4 r)
    {
        if (r.Z <= r.X || r.W <= r.Y) return;
        // Corners as in Quad: top left, bottom left, bottom right, top right; UV v runs down from the top.
        list.AddQuad(_clip, null,
            Vertex(new Vector2(r.X, r.W), new Vector2(0, 0), color), Vertex(new Vector2(r.X, r.Y), new Vector2(0, 1), color),
            Vertex(new Vector2(r.Z, r.Y), new Vector2(1, 1), color), Vertex(new Vector2(r.Z, r.W), new Vector2(1, 0), color), target, _material);
    }

    /// <summary>A glyph whose line box has its top left at <paramref name="topLeft"/> (local) and is <paramref name="size"/> units tall.</summary>
    public void Glyph(UiFont font, int codepoint, Vector2 topLeft, float size, Color color)
    {
        var p = Vector2.Transform(topLeft, _toScreen);
        var centre = Vector2.Transform(topLeft + new Vector2(size * 0.25f, -size * 0.5f), _toScreen);
        var c = color with { A = color.A * Fade(centre) };
        if (c.A <= 0.001f) return;
        list.AddGlyph(_clip, font, new UiGlyph(codepoint, p, size * Scale, c));
    }

    private UiVertex Vertex(Vector2 local, Vector2 uv, Color color)
    {
        var p = Vector2.Transform(local, _toScreen);
        return new UiVertex(p, uv, color with { A = color.A * Fade(p) });
    }

    private float Fade(Vector2 p)
    {
        if (_softness == Vector2.Zero) return 1f;
        var f = 1f;
        if (_softness.X > 0)
            f *= Math.Clamp((p.X - _fadeRect.X) / _softness.X, 0f, 1f) * Math.Clamp((_fadeRect.Z - p.X) / _softness.X, 0f, 1f);
        if (_softness.Y > 0)
            f *= Math.Clamp((p.Y - _fadeRect.Y) / _softness.Y, 0f, 1f) * Math.Clamp((_fadeRect.W - p.Y) / _softness.Y, 0f, 1f);
        return f;
    }
}
