using Tidefall.Host.Mathematics;
using Tidefall.Host.Tweens;
using Tidefall.Host.Ui.Drawing;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Host.Ui.Effects;

/// <summary>Ready-made tweens of widgets, panels and sprites, started on the engine of their target.</summary>
public static class UiTweenShortcuts
{
    /// <summary>Fades the widget to <paramref name="to"/>.</summary>
    public static Tweener<float> TweenAlpha(this UiWidget w, float to, float duration) =>
        TweenShortcuts.Start(w.Engine, new Tweener<float>(() => w.Alpha, v => w.Alpha = v, to, duration, TweenShortcuts.Lerp), w);

    /// <summary>Fades the panel and everything it draws to <paramref name="to"/>.</summary>
    public static Tweener<float> TweenAlpha(this UiPanel p, float to, float duration) =>
        TweenShortcuts.Start(p.Engine, new Tweener<float>(() => p.Alpha, v => p.Alpha = v, to, duration, TweenShortcuts.Lerp), p);

    /// <summary>Tints the widget to <paramref name="to"/>.</summary>
    public static Tweener<Color> TweenColor(this UiWidget w, Color to, float duration) =>
        TweenShortcuts.Start(w.Engine, new Tweener<Color>(() => w.Color, v => w.Color = v, to, duration, Color.Lerp), w);

    /// <summary>Fills the sprite to <paramref name="to"/> (0 to 1).</summary>
    public static Tweener<float> TweenFill(this UiSprite s, float to, float duration) =>
        TweenShortcuts.Start(s.Engine, new Tweener<float>(() => s.FillAmount, v => s.FillAmount = v, to, duration, TweenShortcuts.Lerp), s);
}
