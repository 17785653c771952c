/*
 * Turns the active UI trees into draw list content in two passes, which the end of the frame runs
 * in order. Layout recycles the old panel entries and walks each active root depth first, handing
 * clip, fade and alpha down and filing enabled widgets under the nearest enabled panel.
 * BuildDrawList then sorts entries and widgets back to front, culls and has the rest write their
 * shapes. Both rely on the same _panels, _roots indices and clip list, which must not change in
 * between.
 */
using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Drawing;
using Tidefall.Host.Ui.Layout;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Host.Ui;

public sealed partial class UiSystem
{
    private readonly List<PanelEntry> _panels = [];
    private readonly Stack<PanelEntry> _spare = [];
    private readonly UiGeometry _geometry;
    private int _order;

    /// <summary>A panel (or a root's top level) with the widgets that draw in it this frame.</summary>
    private sealed class PanelEntry
    {
        public UiPanel? Panel;
        public int RootIndex;
        public int Depth;
        public int Order;
        public int Clip;
        public Vector4 FadeRect;
        public Vector2 Softness;
        public readonly List<UiWidget> Widgets = [];
    }

    /// <summary>
    /// Lays out every tree: anchors, grids and tables, label text, final alphas, panels and their clip
    /// rectangles. The end of each frame runs it; tests may call it after changing the tree.
    /// </summary>
    public void Layout()
    {
        // NewPanel does not clear Widgets, so each entry is emptied before it enters the pool;
        // reuse also keeps the list's capacity.
        foreach (var p in _panels)
        {
            p.Widgets.Clear();
            p.Panel = null;
            _spare.Push(p);
        }
        _panels.Clear();
        var screen = _engine.Input.ScreenSize;
        DrawList.Clear(new UiClipRect(0, 0, screen.X, screen.Y));
        _order = 0;
        for (var i = 0; i < _roots.Count; i++)
        {
            var root = _roots[i];
            if (!root.IsActiveAndEnabled) continue;
            root.UpdateScreen(screen);
            // Clip 0 is the whole screen, set by the Clear above. Order -1 puts widgets outside
            // any panel before panels of depth 0, though a panel of negative depth still sorts
            // ahead of them.
            var top = NewPanel(null, i, 0, -1, 0, Vector4.Zero, Vector2.Zero);
            Walk(root, root.Transform, top, 1f);
        }
    }

    private PanelEntry NewPanel(UiPanel? panel, int root, int depth, int order, int clip, Vector4 fade, Vector2 softness)
    {
        var e = _spare.Count > 0 ? _spare.Pop() : new PanelEntry();
        e.Panel = panel;
        e.RootIndex = root;
        e.Depth = depth;
        e.Order = order;
        e.Clip = clip;
        e.FadeRect = fade;
        e.Softness = softness;
        _panels.Add(e);
        return e;
    }

    private void Walk(UiRoot root, Transform t, PanelEntry panel, float alpha)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy || !obj.IsAlive) return;
        UiPanel? p = null;
        UiWidget? w = null;
        var hasStep = false;
        // Index loops: the hot walk must not allocate enumerators for every object.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.Destroyed) continue;
            if (c is UiPanel cp) p ??= cp;
            else if (c is UiWidget cw) w ??= cw;
            if (c is IUiLayoutStep) hasStep = true;
        }
        if (p != null && p.Enabled)
        {
            p.TreeOrder = _order++;
            p.FinalAlpha = alpha * p.Alpha;
            alpha = p.FinalAlpha;
            var clip = panel.Clip;
            var fade = panel.FadeRect;
            var softness = panel.Softness;
            if (p.HasClipping)
            {
                var r = UiRects.Map(p.LocalClipRect, t, root.Transform);
                // Local y runs up and screen y down, so the screen's top left comes from xMin and
                // yMax.
                var tl = root.LocalToScreen(new Vector2(r.X, r.W));
                var br = root.LocalToScreen(new Vector2(r.Z, r.Y));
                var rect = new UiClipRect(tl.X, tl.Y, br.X - tl.X, br.Y - tl.Y).Intersect(DrawList.Clips[clip]);
                clip = DrawList.AddClip(rect);
                if (p.Clipping == UiClipping.SoftClip)
                {
                    // The fade keeps the panel's own edges, not the intersected ones, and replaces
                    // any fade inherited from an outer panel.
                    fade = new Vector4(tl.X, tl.Y, br.X, br.Y);
                    softness = p.ClipSoftness * root.Scale;
                }
            }
            // Depth is not added to the parent's: a depth 1 panel nested in a depth 5 one draws
            // before it.
            panel = NewPanel(p, panel.RootIndex, p.Depth, p.TreeOrder, clip, fade, softness);
        }
        if (w != null)
        {
            w.UpdateAnchors();
            if (w.Enabled)
            {
                w.OnLayout(this);
                w.Panel = panel.Panel;
                w.TreeOrder = _order++;
                // Alpha multiplies down the tree: a 0.5 widget in a 0.5 panel ends at 0.25, and
                // its child with 0.8 at 0.2.
                w.FinalAlpha = alpha * w.Alpha;
                w.ClipIndex = panel.Clip;
                w.ClipFade = panel.FadeRect;
                alpha = w.FinalAlpha;
                panel.Widgets.Add(w);
            }
            else w.Visible = false;
        }
        if (hasStep)
        {
            // Steps run before the children are walked, so any child positions a step changes take
            // effect in this same pass.
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IUiLayoutStep step && components[i].IsActiveAndEnabled) step.OnLayoutStep();
            }
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) Walk(root, children[i], panel, alpha);
    }

    private void BuildDrawList()
    {
        var drawn = 0;
        // List.Sort is unstable, so the unique Order settles ties; a later entry draws over an
        // earlier one.
        _panels.Sort(static (a, b) =>
        {
            var c = a.RootIndex.CompareTo(b.RootIndex);
            if (c == 0) c = a.Depth.CompareTo(b.Depth);
            return c != 0 ? c : a.Order.CompareTo(b.Order);
        });
        foreach (var p in _panels)
        {
            if (p.Widgets.Count == 0) continue;
            p.Widgets.Sort(static (a, b) =>
            {
                var c = a.Depth.CompareTo(b.Depth);
                return c != 0 ? c : a.TreeOrder.CompareTo(b.TreeOrder);
            });
            var root = _roots[p.RootIndex];
            var rootInverse = root.Transform.WorldToLocalMatrix;
            var s = root.Scale;
            // Flips y and moves the origin to the screen centre: with scale 2 on 800 by 600,
            // root-local (10, 20) becomes (420, 260).
            var screen = Matrix3x2.CreateScale(s, -s) * Matrix3x2.CreateTranslation(root.ScreenSize / 2f);
            var clip = DrawList.Clips[p.Clip];
            foreach (var w in p.Widgets)
            {
                // A layout step or another widget's Fill may destroy a widget after Walk collected
                // it.
                if (!w.SceneObject.IsAlive || w.Destroyed)
                {
                    w.Visible = false;
                    continue;
                }
                var m = w.Transform.LocalToWorldMatrix * rootInverse;
                var toScreen = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42) * screen;
                w.Visible = w.FinalAlpha > 0.001f && Overlaps(w.LocalRect, toScreen, clip);
                if (!w.Visible) continue;
                w.DrawOrder = drawn++;
                // _geometry is shared, so Begin must load this widget's transform, clip and tint
                // before Fill uses them.
                _geometry.Begin(w, toScreen, p.Clip, p.FadeRect, p.Softness);
                w.Fill(_geometry);
            }
        }
    }

    private static bool Overlaps(Vector4 r, Matrix3x2 m, UiClipRect clip)
    {
        // A rotated rectangle can have its extremes at any corner, so all four are mapped.
        // Comparing bounding boxes may keep a rotated widget that misses the clip; touching edges
        // count as overlap.
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.Z, r.W), m);
        var c = Vector2.Transform(new Vector2(r.X, r.W), m);
        var d = Vector2.Transform(new Vector2(r.Z, r.Y), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return max.X >= clip.X && min.X <= clip.X + clip.Width && max.Y >= clip.Y && min.Y <= clip.Y + clip.Height;
    }
}
