using System.Numerics;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Ui;
using Tidefall.Host.Tweens;
using Tidefall.Host.Ui.Effects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Ui.Widgets;

/// <summary>A widget view that fades in when shown and out when hidden, and can be placed over a world position.</summary>
public class UIbaseTooltip : UiBaseWidgetView
{
    public const float FadeSeconds = 0.2f;

    private UiWidget? _widget;

    public UiTooltipType Kind { get; set; }

    protected UiWidget? Widget => _widget;

    protected override void OnInitialized() => _widget = Root.GetComponent<UiWidget>();

    protected override void OnShown() => _widget?.TweenAlpha(1f, FadeSeconds);

    protected override void OnHide() => _widget?.TweenAlpha(0f, FadeSeconds).OnComplete(() => Root.SetActive(false));

    public virtual void SetModel(UiTooltipType kind, object? model) => Kind = kind;

    /// <summary>
    /// Puts the tooltip at <paramref name="world"/>, raised by two thirds of its height so it sits above the point,
    /// and moved back inside the screen where that would leave it (a slot at the screen's edge).
    /// </summary>
    public void SetPosition(Vector3 world)
    {
        if (_widget == null) return;
        var t = _widget.Transform;
        t.Position = world;
        t.LocalPosition += new Vector3(0, _widget.Height / 1.5f, 0);
        KeepOnScreen(_widget);
    }

    /// <summary>Shifts <paramref name="widget"/> the least that puts its whole rectangle inside its UI root's screen.</summary>
    public static void KeepOnScreen(UiWidget widget)
    {
        if (widget.GetComponentInParent<UiRoot>() is not { Width: > 0 } root) return;
        var rootSpace = root.Transform;
        var center = rootSpace.InverseTransformPoint(widget.WorldCenter);
        var half = rootSpace.InverseTransformVector(widget.Transform.TransformVector(new Vector3(widget.Width, widget.Height, 0) / 2f));
        var room = new Vector2(MathF.Max(0f, root.Width / 2f - MathF.Abs(half.X)), MathF.Max(0f, root.Height / 2f - MathF.Abs(half.Y)));
        var shift = new Vector3(Math.Clamp(center.X, -room.X, room.X) - center.X, Math.Clamp(center.Y, -room.Y, room.Y) - center.Y, 0f);
        if (shift != Vector3.Zero) widget.Transform.Position += rootSpace.TransformVector(shift);
    }
}
