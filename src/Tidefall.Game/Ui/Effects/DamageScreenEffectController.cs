using System.Collections;
using Tidefall.Game.Context;
using Tidefall.Host;
using Tidefall.Host.Objects;
using Tidefall.Host.Timing;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Ui.Effects;

/// <summary>
/// A one-second flash of the full-screen widget on its object, its alpha following a curve, with the hurt sound on the
/// game's UI channel.
/// </summary>
public sealed class DamageScreenEffectController : Component
{
    public const string HurtSound = "player_hurt";
    public const float FlashSeconds = 1f;

    private Routine? _routine;

    public EffectCurve AnimationCurve { get; set; } = new();

    public bool IsRunning { get; private set; }

    public void Play()
    {
        if (IsRunning && _routine != null)
        {
            IsRunning = false;
            StopRoutine(_routine);
        }
        _routine = StartRoutine(Flash());
    }

    /// <summary>Stops a running flash where it is.</summary>
    public void Stop()
    {
        if (!IsRunning || _routine == null) return;
        IsRunning = false;
        StopRoutine(_routine);
    }

    private IEnumerator Flash()
    {
        IsRunning = true;
        GameContext.Current.Sound.PlayUiSound(HurtSound, 0f, 1f, false);
        var overlay = GetComponent<UiWidget>();
        if (overlay == null)
        {
            IsRunning = false;
            yield break;
        }
        overlay.Enabled = true;
        var color = overlay.Color;
        var t = 0f;
        while (true)
        {
            overlay.Color = color with { A = AnimationCurve.Evaluate(t / FlashSeconds) };
            t += Engine.Time.DeltaTime;
            yield return WaitForEndOfFrame.Instance;
            if (t > FlashSeconds) break;
        }
        overlay.Enabled = false;
        IsRunning = false;
    }
}
