using System.Numerics;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Ui.Atlases;

namespace Tidefall.Host.Ui.Widgets;

/// <summary>A widget that draws a sprite of an atlas: stretched, sliced or partly filled.</summary>
public sealed class UiSprite : UiWidget
{
    private float _fillAmount = 1f;
    private UiAtlas? _atlas;
    private string _atlasName = "";

    /// <summary>The atlas; when unset it is looked up by <see cref="AtlasName"/>.</summary>
    public UiAtlas? Atlas
    {
        get
        {
            if (_atlas == null && _atlasName.Length > 0 && SceneObject != null) _atlas = UiSystem.Get(Engine).Atlases.Find(_atlasName);
            return _atlas;
        }
        set
        {
            _atlas = value;
            _atlasName = value?.Name ?? "";
        }
    }

    /// <summary>The atlas the sprite comes from.</summary>
    public string AtlasName
    {
        get => _atlasName;
        set
        {
            if (_atlasName == value) return;
            _atlasName = value ?? "";
            _atlas = null;
        }
    }

    /// <summary>The sprite's name in the atlas.</summary>
    public string SpriteName { get; set; } = "";

    /// <summary>How the sprite covers the widget.</summary>
    public UiSpriteType SpriteType { get; set; }

    /// <summary>How a filled sprite fills.</summary>
    public UiFillDirection FillDirection { get; set; }

    /// <summary>0 to 1; only filled sprites use it.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fills from the other end.</summary>
    public bool InvertFill { get; set; }

    /// <summary>The current sprite's rectangle in its atlas, or null when the atlas or the name is unknown.</summary>
    public UiSpriteData? SpriteData => SpriteName.Length == 0 ? null : Atlas?.GetSprite(SpriteName);

    /// <summary>Sizes the widget to the sprite's pixels.</summary>
    public override void MakePixelPerfect()
    {
        if (SpriteData is { } s) SetDimensions(s.Width, s.Height);
    }

    internal override void Fill(UiGeometry g)
    {
        var atlas = Atlas;
        var s = SpriteData;
        if (atlas == null || s == null) return;
        var r = LocalRect;
        var uv = new Vector4((float)s.X / atlas.Width, (float)s.Y / atlas.Height,
            (float)(s.X + s.Width) / atlas.Width, (float)(s.Y + s.Height) / atlas.Height);
        var tint = g.Tint;
        switch (SpriteType)
        {
            case UiSpriteType.Sliced when s.HasBorder:
                FillSliced(g, atlas, s, r, uv, tint);
                break;
            case UiSpriteType.Filled when FillDirection == UiFillDirection.Radial360:
                FillRadial(g, atlas, r, uv, tint);
                break;
            case UiSpriteType.Filled:
                FillLinear(g, atlas, r, uv, tint);
                break;
            default:
                g.Rect(atlas, tint, r, uv);
                break;
        }
    }

    private void FillLinear(UiGeometry g, UiAtlas atlas, Vector4 r, Vector4 uv, Color tint)
    {
        var f = _fillAmount;
        if (f <= 0f) return;
        if (FillDirection == UiFillDirection.Horizontal)
        {
            var x = r.X + (r.Z - r.X) * f;
            var u = uv.X + (uv.Z - uv.X) * f;
            if (InvertFill)
            {
                x = r.Z - (r.Z - r.X) * f;
                u = uv.Z - (uv.Z - uv.X) * f;
                g.Rect(atlas, tint, r with { X = x }, uv with { X = u });
            }
            else g.Rect(atlas, tint, r with { Z = x }, uv with { Z = u });
        }
        else
        {
            // v runs downwards in the texture while y runs upwards on screen.
            if (InvertFill)
            {
                var y = r.W - (r.W - r.Y) * f;
                var v = uv.Y + (uv.W - uv.Y) * f;
                g.Rect(atlas, tint, r with { Y = y }, uv with { W = v });
            }
            else
            {
                var y = r.Y + (r.W - r.Y) * f;
                var v = uv.W - (uv.W - uv.Y) * f;
                g.Rect(atlas, tint, r with { W = y }, uv with { Y = v });
            }
        }
    }

    private void FillRadial(UiGeometry g, UiAtlas atlas, Vector4 r, Vector4 uv, Color tint)
    {
        var f = _fillAmount;
        if (f <= 0f) return;
        var centre = new Vector2((r.X + r.Z) / 2f, (r.Y + r.W) / 2f);
        var half = new Vector2((r.Z - r.X) / 2f, (r.W - r.Y) / 2f);
        var sweep = f * MathF.Tau;
        var dir = InvertFill ? -1f : 1f;
        // A fan from the centre, split at the corners (every 45 degrees) so each piece is a straight edge.
        var points = new List<Vector2> { Edge(0f) };
        for (var k = 1; k <= 8; k++)
        {
            var a = MathF.Min(k * MathF.PI / 4f, sweep);
            points.Add(Edge(a));
            if (a >= sweep) break;
        }
        var cuv = ToUv(centre);
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var p0 = points[i];
            var p1 = points[i + 1];
            g.Quad(atlas, tint, centre, p0, p1, p1, cuv, ToUv(p0), ToUv(p1), ToUv(p1));
        }

        Vector2 Edge(float angle)
        {
            // Clockwise from straight up; the ray meets the box at the larger of its two axis fractions.
            var d = new Vector2(MathF.Sin(angle) * dir, MathF.Cos(angle));
            var t = 1f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
            return centre + d * t * half;
        }

        Vector2 ToUv(Vector2 p)
        {
            var fx = (p.X - r.X) / (r.Z - r.X);
            var fy = (p.Y - r.Y) / (r.W - r.Y);
            return new Vector2(uv.X + (uv.Z - uv.X) * fx, uv.W - (uv.W - uv.Y) * fy);
        }
    }

    private static void FillSliced(UiGeometry g, UiAtlas atlas, UiSpriteData s, Vector4 r, Vector4 uv, Color tint)
    {
        float left = s.BorderLeft, right = s.BorderRight, bottom = s.BorderBottom, top = s.BorderTop;
        // Borders shrink together when the widget is smaller than they are.
        var w = r.Z - r.X;
        var h = r.W - r.Y;
        if (left + right > w && left + right > 0) { var k = w / (left + right); left *= k; right *= k; }
        if (bottom + top > h && bottom + top > 0) { var k = h / (bottom + top); bottom *= k; top *= k; }
        Span<float> xs = [r.X, r.X + left, r.Z - right, r.Z];
        Span<float> ys = [r.Y, r.Y + bottom, r.W - top, r.W];
        Span<float> us = [uv.X, uv.X + (float)s.BorderLeft / atlas.Width, uv.Z - (float)s.BorderRight / atlas.Width, uv.Z];
        Span<float> vs = [uv.W, uv.W - (float)s.BorderBottom / atlas.Height, uv.Y + (float)s.BorderTop / atlas.Height, uv.Y];
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
                g.Rect(atlas, tint, new Vector4(xs[i], ys[j], xs[i + 1], ys[j + 1]), new Vector4(us[i], vs[j + 1], us[i + 1], vs[j]));
        }
    }
}
