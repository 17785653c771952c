using Tidefall.Host.Objects;
using Tidefall.Host.Tweens;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Host.Ui.Effects;

/// <summary>Plays a fill tween on a sprite while enabled, for bars whose animation is set in a template.</summary>
public sealed class FillTweenPlayer : Component
{
    private Tween? _tween;

    /// <summary>The sprite to fill; the one on this object when unset.</summary>
    public UiSprite? Target { get; set; }

    /// <summary>The fill it starts at.</summary>
    public float From { get; set; }

    /// <summary>The fill it goes to.</summary>
    public float To { get; set; } = 1f;

    /// <summary>Seconds from one to the other.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>How the fill moves.</summary>
    public Ease Ease { get; set; } = Ease.InOutSine;

    /// <summary>Rounds to play; -1 loops for ever.</summary>
    public int Loops { get; set; } = 1;

    /// <summary>How each loop replays.</summary>
    public LoopType LoopType { get; set; } = LoopType.Yoyo;

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        var target = Target ??= GetComponent<UiSprite>();
        if (target == null) return;
        target.FillAmount = From;
        _tween = target.TweenFill(To, Duration).SetEase(Ease).SetLoops(Loops, LoopType);
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        _tween?.Kill();
        _tween = null;
    }
}
