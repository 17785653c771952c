using System.Collections;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Timing;
using Tidefall.Host.Ui.Effects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Ui.Effects;

/// <summary>
/// A full-screen blur faded in and out: the widget on the object draws the screen blurred through its own material
/// copy, whose "_blurSizeXY" runs from 0 to 10 with the amount while the widget's alpha follows the amount.
/// </summary>
public sealed class BlurEffectController : Component
{
    public const string BlurSizeParameter = UiEffect.BlurSizeParameter;
    public const float MaxBlurSize = UiEffect.MaxBlurSize;

    private UiWidget? _overlay;
    private Routine? _blurIn;
    private Routine? _blurOut;

    /// <summary>The shared material; the controller draws with its own copy, through the blur effect unless it names another.</summary>
    public Material? Material { get; set; }

    public Material? MaterialInstance { get; private set; }

    public float CurrentAmount { get; private set; }

    public void Initialize()
    {
        _overlay = GetComponent<UiWidget>();
        MaterialInstance = (Material ?? new Material { Name = "blur" }).Instantiate();
        if (MaterialInstance.Shader.Length == 0) MaterialInstance.Shader = UiEffect.Blur;
        if (_overlay != null) _overlay.Material = MaterialInstance;
    }

    public void BlurIn(float amount, float seconds)
    {
        StopRoutine(_blurOut);
        _blurIn = StartRoutine(BlurInRoutine(amount, seconds));
    }

    public void BlurOut(float seconds)
    {
        StopRoutine(_blurIn);
        _blurOut = StartRoutine(BlurOutRoutine(seconds));
    }

    public void SetBlurAmount(float amount)
    {
        CurrentAmount = amount;
        var k = Math.Clamp(amount, 0f, 1f);
        MaterialInstance?.SetFloat(BlurSizeParameter, MaxBlurSize * k);
        if (_overlay != null) _overlay.Alpha = k;
    }

    private IEnumerator BlurInRoutine(float amount, float seconds)
    {
        SetBlurAmount(0f);
        SetOverlay(true);
        for (var t = 0f; t < seconds; t += Engine.Time.DeltaTime)
        {
            SetBlurAmount(amount * t / seconds);
            yield return WaitForEndOfFrame.Instance;
        }
        SetBlurAmount(amount);
        _blurIn = null;
    }

    private IEnumerator BlurOutRoutine(float seconds)
    {
        var start = CurrentAmount;
        for (var t = seconds; t > 0f; t -= Engine.Time.DeltaTime)
        {
            SetBlurAmount(start * t / seconds);
            yield return WaitForEndOfFrame.Instance;
        }
        SetBlurAmount(0f);
        SetOverlay(false);
        _blurOut = null;
    }

    private void SetOverlay(bool on)
    {
        if (_overlay != null) _overlay.Enabled = on;
    }
}
