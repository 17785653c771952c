using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Tweens;
using Tidefall.Host.Ui.Effects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Ui.Widgets;

/// <summary>A fill-sprite progress bar with an optional label; a tweened change always takes one second.</summary>
public sealed class UiProgressBarController : UiBaseWidgetView
{
    public const float TweenSeconds = 1f;

    private Tweener<float>? _fillTween;

    public UiSprite? FillSprite { get; set; }

    public UiLabel? ProgressBarLabel { get; set; }

    public float Progress => FillSprite?.FillAmount ?? 0f;

    protected override void OnInitialized()
    {
        if (FillSprite != null) FillSprite.FillAmount = 0f;
        HideLabel();
    }

    /// <summary>Sets the fill at once when <paramref name="tween"/> is 0 or less, else tweens to it from where it is.</summary>
    public void SetProgress(float value, float tween)
    {
        if (!Root.ActiveSelf) Show(null);
        var target = Math.Clamp(value, 0f, 1f);
        // A running tween would overwrite a value set at once on its next step, so it stops either way.
        _fillTween?.Kill();
        _fillTween = null;
        if (FillSprite == null) return;
        if (tween <= 0f) FillSprite.FillAmount = target;
        else _fillTween = FillSprite.TweenFill(target, TweenSeconds).SetEase(Ease.Linear);
    }

    /// <summary>As <see cref="SetProgress"/>, and shows the label with <paramref name="text"/> itself or its localized text.</summary>
    public void SetProgressWithText(float value, string text, float tween, bool raw)
    {
        SetProgress(value, tween);
        if (ProgressBarLabel == null) return;
        ProgressBarLabel.Enabled = true;
        ProgressBarLabel.Text = raw ? text : Localization.Get(text);
    }

    public void HideLabel()
    {
        if (ProgressBarLabel != null) ProgressBarLabel.Enabled = false;
    }
}
