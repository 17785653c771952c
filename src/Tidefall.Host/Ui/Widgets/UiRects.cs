using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Drawing;

namespace Tidefall.Host.Ui.Widgets;

/// <summary>Rectangles of the things widgets can anchor to and be measured against.</summary>
internal static class UiRects
{
    /// <summary>(xMin, yMin, xMax, yMax) of a widget, clipping panel or root in its own local space.</summary>
    public static bool TryGetLocalRect(Transform t, out Vector4 rect)
    {
        var components = t.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiWidget w when !w.Destroyed:
                    rect = w.LocalRect;
                    return true;
                case UiPanel p when !p.Destroyed && p.HasClipping:
                    rect = p.LocalClipRect;
                    return true;
                case UiRoot r when !r.Destroyed:
                    rect = new Vector4(-r.Width / 2f, -r.Height / 2f, r.Width / 2f, r.Height / 2f);
                    return true;
            }
        }
        rect = default;
        return false;
    }

    /// <summary>The nearest transform above <paramref name="t"/> that has a rectangle.</summary>
    public static Transform? FindRectAbove(Transform t)
    {
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            if (TryGetLocalRect(p, out _)) return p;
        }
        return null;
    }

    /// <summary>Maps a rectangle from <paramref name="from"/>'s local space to <paramref name="to"/>'s (axis-aligned result).</summary>
    public static Vector4 Map(Vector4 rect, Transform from, Transform? to)
    {
        var m = from.LocalToWorldMatrix;
        if (to != null) m *= to.WorldToLocalMatrix;
        var a = Vector2.Transform(new Vector2(rect.X, rect.Y), m);
        var b = Vector2.Transform(new Vector2(rect.Z, rect.W), m);
        var c = Vector2.Transform(new Vector2(rect.X, rect.W), m);
        var d = Vector2.Transform(new Vector2(rect.Z, rect.Y), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Vector4(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>
    /// The bounds of every visible widget at or below <paramref name="content"/> in <paramref name="relativeTo"/>'s
    /// local space; false when there is none.
    /// </summary>
    public static bool TryGetContentBounds(Transform relativeTo, Transform content, bool includeRoot, out Vector4 bounds)
    {
        var acc = new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        var inverse = relativeTo.WorldToLocalMatrix;
        Accumulate(content, inverse, includeRoot, ref acc);
        bounds = acc;
        return acc.X <= acc.Z;
    }

    private static void Accumulate(Transform t, Matrix4x4 inverse, bool self, ref Vector4 acc)
    {
        if (!t.SceneObject.ActiveInHierarchy) return;
        if (self)
        {
            var w = t.SceneObject.GetComponent<UiWidget>();
            if (w != null && w.Enabled)
            {
                var r = w.LocalRect;
                var m = t.LocalToWorldMatrix * inverse;
                Grow(ref acc, Vector2.Transform(new Vector2(r.X, r.Y), m));
                Grow(ref acc, Vector2.Transform(new Vector2(r.Z, r.W), m));
                Grow(ref acc, Vector2.Transform(new Vector2(r.X, r.W), m));
                Grow(ref acc, Vector2.Transform(new Vector2(r.Z, r.Y), m));
            }
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) Accumulate(children[i], inverse, true, ref acc);
    }

    private static void Grow(ref Vector4 acc, Vector2 p)
    {
        acc.X = Math.Min(acc.X, p.X);
        acc.Y = Math.Min(acc.Y, p.Y);
        acc.Z = Math.Max(acc.Z, p.X);
        acc.W = Math.Max(acc.W, p.Y);
    }
}
