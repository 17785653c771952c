using System.Numerics;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Ui.Drawing;

/// <summary>
/// Groups the widgets below it: its own depth (panels draw in depth order, each with its widgets in their depth
/// order), an alpha for all of them and an optional clip region. Scrolling moves the panel's object one way and
/// its <see cref="ClipOffset"/> the other, so the region stays put on screen while the content moves.
/// </summary>
public sealed class UiPanel : Component
{
    private Vector2 _clipOffset;

    internal int TreeOrder;
    internal float FinalAlpha = 1f;

    /// <summary>Drawing order among panels: lower first.</summary>
    public int Depth { get; set; }

    /// <summary>Opacity of everything the panel draws.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>How the panel cuts its widgets at its clip region.</summary>
    public UiClipping Clipping { get; set; }

    /// <summary>Clip region before the offset: centre x, centre y, width, height in the panel's local space.</summary>
    public Vector4 BaseClipRegion { get; set; } = new(0, 0, 300, 200);

    /// <summary>Fade width at each edge for <see cref="UiClipping.SoftClip"/>, in UI units.</summary>
    public Vector2 ClipSoftness { get; set; } = new(4, 4);

    /// <summary>Shift of the clip region; changing it raises <see cref="ClippingMoved"/>.</summary>
    public Vector2 ClipOffset
    {
        get => _clipOffset;
        set
        {
            if (_clipOffset == value) return;
            _clipOffset = value;
            ClippingMoved?.Invoke(this);
        }
    }

    /// <summary>Raised whenever the clip region moved relative to the panel (the panel scrolled).</summary>
    public event Action<UiPanel>? ClippingMoved;

    /// <summary>Whether the panel cuts its widgets.</summary>
    public bool HasClipping => Clipping != UiClipping.None;

    /// <summary>Centre x, centre y, width and height of the region with the offset applied.</summary>
    public Vector4 FinalClipRegion
    {
        get
        {
            var b = BaseClipRegion;
            if (HasClipping) return new Vector4(b.X + _clipOffset.X, b.Y + _clipOffset.Y, b.Z, b.W);
            var root = GetComponentInParent<UiRoot>();
            var size = root == null ? Vector2.Zero : new Vector2(root.Width, root.Height);
            return new Vector4(_clipOffset.X, _clipOffset.Y, size.X, size.Y);
        }
    }

    /// <summary>The size of the visible area: the clip region's, or the root's without clipping.</summary>
    public Vector2 ViewSize
    {
        get
        {
            var r = FinalClipRegion;
            return new Vector2(r.Z, r.W);
        }
    }

    /// <summary>(xMin, yMin, xMax, yMax) of the final clip region in the panel's local space.</summary>
    public Vector4 LocalClipRect
    {
        get
        {
            var r = FinalClipRegion;
            return new Vector4(r.X - r.Z / 2f, r.Y - r.W / 2f, r.X + r.Z / 2f, r.Y + r.W / 2f);
        }
    }

    /// <summary>Whether <paramref name="world"/> is inside the clip region (always true without clipping).</summary>
    public bool IsInside(Vector3 world)
    {
        if (!HasClipping) return true;
        var local = Transform.InverseTransformPoint(world);
        var r = LocalClipRect;
        return local.X >= r.X && local.X <= r.Z && local.Y >= r.Y && local.Y <= r.W;
    }

    /// <summary>Shifts the panel by <paramref name="delta"/> (parent space) and the clip offset back, so the content scrolls.</summary>
    public void MoveContent(Vector2 delta)
    {
        if (delta == Vector2.Zero) return;
        Transform.LocalPosition += new Vector3(delta, 0);
        ClipOffset -= delta;
    }

    /// <summary>The panel that <paramref name="t"/> draws in: the nearest one at or above it.</summary>
    public static UiPanel? Find(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            var panel = p.SceneObject.GetComponent<UiPanel>();
            if (panel != null) return panel;
        }
        return null;
    }

    /// <summary>The nearest clipping panel at or above <paramref name="t"/>.</summary>
    public static UiPanel? FindClipping(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            var panel = p.SceneObject.GetComponent<UiPanel>();
            if (panel != null && panel.HasClipping) return panel;
        }
        return null;
    }
}
