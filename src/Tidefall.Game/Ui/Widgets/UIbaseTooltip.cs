using System.Numerics;
using Tidefall.Game.Ui.Views;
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

    /// <summary>Puts the tooltip at <paramref name="world"/>, raised by two thirds of its height so it sits above the point.</summary>
    public void SetPosition(Vector3 world)
    {
        if (_widget == null) return;
        var t = _widget.Transform;
        t.Position = world;
        t.LocalPosition += new Vector3(0, _widget.Height / 1.5f, 0);
    }
}
