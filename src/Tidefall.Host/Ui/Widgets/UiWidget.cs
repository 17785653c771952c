using System.Numerics;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Ui.Drawing;
using Tidefall.Host.Ui.Effects;

namespace Tidefall.Host.Ui.Widgets;

/// <summary>
/// A rectangle of the UI tree: size, pivot, depth, colour and alpha, optional anchors and an optional hit area.
/// Its position is its object's local position in UI units (1080 to the screen height at the default root).
/// A plain widget draws nothing: it sizes, anchors and catches pointers; sprites and labels derive from it.
/// </summary>
public class UiWidget : Component
{
    private int _width = 100;
    private int _height = 100;

    internal UiPanel? Panel;
    internal int TreeOrder;
    internal int ClipIndex;
    internal Vector4 ClipFade;
    internal bool Visible;

    /// <summary>Width in UI units.</summary>
    public int Width
    {
        get => _width;
        set => SetDimensions(value, _height);
    }

    /// <summary>Height in UI units.</summary>
    public int Height
    {
        get => _height;
        set => SetDimensions(_width, value);
    }

    /// <summary>The point of the widget its position refers to.</summary>
    public UiPivot Pivot { get; set; } = UiPivot.Center;

    /// <summary>Drawing order inside the widget's panel; higher draws later and is hit first.</summary>
    public int Depth { get; set; }

    /// <summary>Tint; its alpha is multiplied with the alphas of the widgets and panels above.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Opacity of the widget (its panel's multiplies it).</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>
    /// Draws the widget's quads through the material's effect (<see cref="UiEffect"/>) instead of its plain texture;
    /// the material's floats are read each frame, so changing them animates the effect.
    /// </summary>
    public Material? Material { get; set; }

    /// <summary>Whether pointers hit this widget.</summary>
    public bool Collider { get; set; }

    /// <summary>Ties the left edge to another rectangle.</summary>
    public UiAnchor? LeftAnchor { get; set; }

    /// <summary>Ties the right edge to another rectangle.</summary>
    public UiAnchor? RightAnchor { get; set; }

    /// <summary>Ties the bottom edge to another rectangle.</summary>
    public UiAnchor? BottomAnchor { get; set; }

    /// <summary>Ties the top edge to another rectangle.</summary>
    public UiAnchor? TopAnchor { get; set; }

    /// <summary>Whether any edge is tied.</summary>
    public bool IsAnchored => LeftAnchor != null || RightAnchor != null || BottomAnchor != null || TopAnchor != null;

    /// <summary>Raised after <see cref="Width"/> or <see cref="Height"/> changed.</summary>
    public event Action<UiWidget>? DimensionsChanged;

    /// <summary>The alpha after the last layout, with every widget and panel above multiplied in.</summary>
    public float FinalAlpha { get; internal set; } = 1f;

    /// <summary>Drawn in the last frame: enabled, active, not transparent and not clipped away entirely.</summary>
    public bool IsVisible => Visible && IsActiveAndEnabled;

    /// <summary>The place of the widget among those drawn in the last frame: a later one draws over an earlier one.</summary>
    public int DrawOrder { get; internal set; }

    /// <summary>The pivot as fractions of the size from the left and the bottom edge.</summary>
    public Vector2 PivotOffset => PivotFractions(Pivot);

    /// <summary>(xMin, yMin, xMax, yMax) in the widget's local space.</summary>
    public Vector4 LocalRect
    {
        get
        {
            var p = PivotOffset;
            var x0 = -p.X * _width;
            var y0 = -p.Y * _height;
            return new Vector4(x0, y0, x0 + _width, y0 + _height);
        }
    }

    /// <summary>Corners in world space: bottom left, top left, top right, bottom right.</summary>
    public Vector3[] WorldCorners
    {
        get
        {
            var r = LocalRect;
            return
            [
                Transform.TransformPoint(new Vector3(r.X, r.Y, 0)),
                Transform.TransformPoint(new Vector3(r.X, r.W, 0)),
                Transform.TransformPoint(new Vector3(r.Z, r.W, 0)),
                Transform.TransformPoint(new Vector3(r.Z, r.Y, 0)),
            ];
        }
    }

    /// <summary>The middle of the widget in the world.</summary>
    public Vector3 WorldCenter
    {
        get
        {
            var r = LocalRect;
            return Transform.TransformPoint(new Vector3((r.X + r.Z) / 2f, (r.Y + r.W) / 2f, 0));
        }
    }

    /// <summary>Where a pivot sits, as fractions of width and height from the bottom left.</summary>
    public static Vector2 PivotFractions(UiPivot pivot) => pivot switch
    {
        UiPivot.TopLeft => new Vector2(0f, 1f),
        UiPivot.Top => new Vector2(0.5f, 1f),
        UiPivot.TopRight => new Vector2(1f, 1f),
        UiPivot.Left => new Vector2(0f, 0.5f),
        UiPivot.Right => new Vector2(1f, 0.5f),
        UiPivot.BottomLeft => new Vector2(0f, 0f),
        UiPivot.Bottom => new Vector2(0.5f, 0f),
        UiPivot.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    };

    /// <summary>Sets width and height at once.</summary>
    public void SetDimensions(int width, int height)
    {
        width = Math.Max(0, width);
        height = Math.Max(0, height);
        if (width == _width && height == _height) return;
        _width = width;
        _height = height;
        OnDimensionsChanged();
        DimensionsChanged?.Invoke(this);
    }

    /// <summary>True when <paramref name="world"/> lies inside the widget's rectangle.</summary>
    public bool Contains(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        var r = LocalRect;
        return local.X >= r.X && local.X <= r.Z && local.Y >= r.Y && local.Y <= r.W;
    }

    /// <summary>Stretches the widget over <paramref name="target"/> (null: the nearest rectangle above) with edge offsets.</summary>
    public void SetAnchor(Transform? target, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        LeftAnchor = new UiAnchor(target, 0f, left);
        BottomAnchor = new UiAnchor(target, 0f, bottom);
        RightAnchor = new UiAnchor(target, 1f, right);
        TopAnchor = new UiAnchor(target, 1f, top);
    }

    /// <summary>Unties every edge.</summary>
    public void ClearAnchors()
    {
        LeftAnchor = RightAnchor = BottomAnchor = TopAnchor = null;
    }

    /// <summary>Recomputes the anchors' offsets so that the widget stays where it is now.</summary>
    public void ResetAnchors()
    {
        var parent = Transform.Parent;
        var mine = UiRects.Map(LocalRect, Transform, parent);
        Reset(LeftAnchor, mine.X, horizontal: true);
        Reset(RightAnchor, mine.Z, horizontal: true);
        Reset(BottomAnchor, mine.Y, horizontal: false);
        Reset(TopAnchor, mine.W, horizontal: false);
    }

    private void Reset(UiAnchor? anchor, float edge, bool horizontal)
    {
        if (anchor == null || !TryTargetRect(anchor, out var t)) return;
        var point = horizontal ? t.X + (t.Z - t.X) * anchor.Relative : t.Y + (t.W - t.Y) * anchor.Relative;
        anchor.Absolute = edge - point;
    }

    /// <summary>Moves and sizes the widget from its anchors; the layout pass calls this every frame.</summary>
    public void UpdateAnchors()
    {
        if (!IsAnchored) return;
        var p = PivotOffset;
        var pos = Transform.LocalPosition;
        var w = (float)_width;
        var h = (float)_height;
        float? left = Edge(LeftAnchor, true), right = Edge(RightAnchor, true);
        float? bottom = Edge(BottomAnchor, false), top = Edge(TopAnchor, false);
        if (left is { } l && right is { } r)
        {
            w = MathF.Round(r - l);
            pos.X = l + p.X * w;
        }
        else if (left is { } l2) pos.X = l2 + p.X * w;
        else if (right is { } r2) pos.X = r2 - (1f - p.X) * w;
        if (bottom is { } b && top is { } t)
        {
            h = MathF.Round(t - b);
            pos.Y = b + p.Y * h;
        }
        else if (bottom is { } b2) pos.Y = b2 + p.Y * h;
        else if (top is { } t2) pos.Y = t2 - (1f - p.Y) * h;
        if (pos != Transform.LocalPosition) Transform.LocalPosition = pos;
        SetDimensions((int)w, (int)h);
    }

    private float? Edge(UiAnchor? anchor, bool horizontal)
    {
        if (anchor == null || !TryTargetRect(anchor, out var t)) return null;
        return (horizontal ? t.X + (t.Z - t.X) * anchor.Relative : t.Y + (t.W - t.Y) * anchor.Relative) + anchor.Absolute;
    }

    /// <summary>The anchor target's rectangle in this widget's parent space.</summary>
    private bool TryTargetRect(UiAnchor anchor, out Vector4 rect)
    {
        var target = anchor.Target ?? UiRects.FindRectAbove(Transform);
        if (target == null || target == Transform || !target.SceneObject.IsAlive || !UiRects.TryGetLocalRect(target, out var local))
        {
            rect = default;
            return false;
        }
        rect = UiRects.Map(local, target, Transform.Parent);
        return true;
    }

    /// <summary>Sets the size to the natural size of the content (a sprite's pixels); plain widgets keep theirs.</summary>
    public virtual void MakePixelPerfect()
    {
    }

    /// <summary>Adds <paramref name="delta"/> to the depth of every widget and panel at or below <paramref name="root"/>.</summary>
    public static void AdjustDepth(SceneObject root, int delta)
    {
        foreach (var w in root.GetComponentsInChildren<UiWidget>(includeInactive: true)) w.Depth += delta;
        foreach (var p in root.GetComponentsInChildren<UiPanel>(includeInactive: true)) p.Depth += delta;
    }

    /// <summary>Called when width or height changes.</summary>
    protected virtual void OnDimensionsChanged()
    {
    }

    /// <summary>Brings derived content up to date before drawing (labels lay out their text here).</summary>
    internal virtual void OnLayout(UiSystem system)
    {
    }

    /// <summary>Adds the widget's geometry to the draw list.</summary>
    internal virtual void Fill(UiGeometry geometry)
    {
    }
}
