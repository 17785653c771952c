/*
 * Places four arms symmetrically around the centre from a single spread value. SetSpread jumps to
 * a value, while AnimateSpread starts a routine that moves there over several frames. Both stop
 * the running animation first, so an old routine cannot overwrite the new value. Each change ends
 * in Redraw, which turns Value into Offset and Offset into arm positions.
 */
using System.Collections;
using System.Numerics;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Timing;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Crosshairs;

/// <summary>The four-armed crosshair of fire weapons: a value of 1 draws the arms at the minimum offset, 0 at the maximum.</summary>
public sealed class UiFireWeaponCrosshairView : UiBaseWidgetView
{
    private Routine? _animation;

    public UiSprite? CenterSprite { get; set; }

    public UiSprite? LeftSprite { get; set; }

    public UiSprite? RightSprite { get; set; }

    public UiSprite? UpSprite { get; set; }

    public UiSprite? DownSprite { get; set; }

    public int MinOffset { get; set; }

    public int MaxOffset { get; set; }

    public float Value { get; private set; }

    /// <summary>
    /// Linear between the limits: with MinOffset 10 and MaxOffset 50, a value of 0.25 gives 50 +
    /// (10 - 50) * 0.25 = 40. Value is stored as given and clamped only here, so 1.5 still draws at
    /// 10.
    /// </summary>
    public float Offset => MaxOffset + (MinOffset - MaxOffset) * Math.Clamp(Value, 0f, 1f);

    public void SetSpread(float value)
    {
        StopAnimation();
        Value = value;
        Redraw();
    }

    public void AnimateSpread(float target, float duration)
    {
        StopAnimation();
        _animation = StartRoutine(Animate(target, duration));
    }

    public void Redraw()
    {
        var offset = Offset;
        Place(LeftSprite, new Vector3(-offset, 0f, 0f));
        Place(RightSprite, new Vector3(offset, 0f, 0f));
        Place(UpSprite, new Vector3(0f, offset, 0f));
        Place(DownSprite, new Vector3(0f, -offset, 0f));
    }

    private IEnumerator Animate(float target, float duration)
    {
        // Starts from the current value, so an animation that replaces another goes on from where
        // that one stopped.
        var start = Value;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Engine.Time.DeltaTime;
            // The cap keeps a long last frame from overshooting: with a duration of 0.2 and 0.25
            // elapsed the factor is 1, not 1.25.
            Value = start + (target - start) * Math.Min(1f, elapsed / duration);
            Redraw();
            yield return WaitForEndOfFrame.Instance;
        }
        // A zero or negative duration skips the loop, so nothing is divided by it and the target
        // is set at once.
        Value = target;
        Redraw();
        _animation = null;
    }

    private void StopAnimation()
    {
        StopRoutine(_animation);
        _animation = null;
    }

    private static void Place(UiSprite? arm, Vector3 position)
    {
        if (arm != null) arm.Transform.LocalPosition = position;
    }
}
