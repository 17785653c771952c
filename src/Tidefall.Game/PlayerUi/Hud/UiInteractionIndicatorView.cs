/*
 * Shows interaction progress as a sprite's fill and fades the whole widget through its alpha.
 * SetProgress fades the ring in on its first call, and HideIndicator fades it out or blanks it at
 * once. IsVisible holds the intended state, not the current alpha.
 */
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Tweens;
using Tidefall.Host.Ui.Effects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Hud;

/// <summary>The ring that fills while the player holds an interaction; it fades in and out.</summary>
public sealed class UiInteractionIndicatorView : UiBaseWidgetView
{
    public const float FadeSeconds = 0.25f;

    private UiWidget? _widget;
    private Tween? _fade;

    public UiSprite? ForegroundSprite { get; set; }

    public bool IsVisible { get; private set; }

    protected override void OnInitialized()
    {
        _widget = Root.GetComponent<UiWidget>();
        // Claims visibility first, because HideIndicator returns early otherwise and the alpha
        // would not be set to 0.
        IsVisible = true;
        HideIndicator(true);
    }

    public void SetProgress(float value)
    {
        // Only the first call starts the fade; repeated progress updates do not restart it.
        if (!IsVisible) FadeIn();
        if (ForegroundSprite != null) ForegroundSprite.FillAmount = Math.Clamp(value, 0f, 1f);
    }

    public void FadeIn()
    {
        IsVisible = true;
        // Stops a fade-out still running, so two tweens do not drive the alpha at once.
        _fade?.Kill();
        _fade = _widget?.TweenAlpha(1f, FadeSeconds);
    }

    public void HideIndicator(bool immediate)
    {
        if (!IsVisible) return;
        IsVisible = false;
        _fade?.Kill();
        _fade = null;
        if (_widget == null) return;
        if (immediate) _widget.Alpha = 0f;
        else _fade = _widget.TweenAlpha(0f, FadeSeconds);
    }

    /// <summary>
    /// Immediate, so the next SetProgress starts again from a transparent ring.
    /// </summary>
    protected override void OnHide() => HideIndicator(true);
}
