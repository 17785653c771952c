using System.Collections;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Cameras;
using Tidefall.Host.Templates;
using Tidefall.Host.Timing;
using Tidefall.Host.Ui.Effects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Player.Cameras;

/// <summary>
/// A player camera's effects. The fog is the camera's own fog, put in place while it is on. The blur is the
/// full-frame blur of an overlay drawn after this camera, so on the last camera it blurs everything below. Bloom is
/// only a flag: there is nothing to draw it with.
/// </summary>
public sealed class CameraFxController : Component
{
    private const float BlurOffSize = 0.01f;

    private Routine? _blurRoutine;
    private Camera? _camera;

    public CameraGlobalFog CameraGlobalFog { get; } = new();

    public bool CameraBloom { get; set; }

    public bool BlurEnabled { get; private set; }

    public float BlurSize { get; private set; }

    public int BlurIterations { get; private set; }

    [TemplateField]
    public float FogStartDistance { get => CameraGlobalFog.FogStartDistance; private set => CameraGlobalFog.FogStartDistance = value; }

    [TemplateField]
    public float FogEndDistance { get => CameraGlobalFog.FogEndDistance; private set => CameraGlobalFog.FogEndDistance = value; }

    /// <summary>A full-screen widget with the blur effect; the blur shows through it.</summary>
    public UiWidget? BlurOverlay { get; set; }

    public bool FogEnabled
    {
        get => CameraGlobalFog.Enabled;
        set
        {
            CameraGlobalFog.Enabled = value;
            _camera ??= GetComponent<Camera>();
            if (_camera != null) _camera.FogOverride = value ? CameraGlobalFog : null;
        }
    }

    public Color FogColor
    {
        get => CameraGlobalFog.FogColor;
        set => CameraGlobalFog.FogColor = value;
    }

    public void SetBlur(float size, int iterations)
    {
        StopRoutine(_blurRoutine);
        _blurRoutine = null;
        if (size < BlurOffSize) ApplyBlur(false, 0f, iterations);
        else ApplyBlur(true, size, iterations);
    }

    public void AnimateBlur(float from, float to, float duration, int iterations)
    {
        StopRoutine(_blurRoutine);
        _blurRoutine = StartRoutine(AnimateBlurRoutine(from, to, duration, iterations));
    }

    private IEnumerator AnimateBlurRoutine(float from, float to, float duration, int iterations)
    {
        ApplyBlur(true, from, iterations);
        var remaining = duration;
        while (remaining > 0f)
        {
            yield return null;
            remaining -= Engine.Time.DeltaTime;
            var t = duration > 0f ? Math.Clamp(remaining / duration, 0f, 1f) : 0f;
            ApplyBlur(true, to + (from - to) * t, iterations);
        }
        if (to < BlurOffSize) ApplyBlur(false, 0f, iterations);
        _blurRoutine = null;
    }

    private void ApplyBlur(bool enabled, float size, int iterations)
    {
        BlurEnabled = enabled;
        BlurSize = size;
        BlurIterations = iterations;
        if (BlurOverlay == null) return;
        BlurOverlay.Enabled = enabled;
        BlurOverlay.Material?.SetFloat(UiEffect.BlurSizeParameter, size);
    }
}
