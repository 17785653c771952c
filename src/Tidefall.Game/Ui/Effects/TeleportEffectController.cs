using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Tweens;
using Tidefall.Host.Ui.Effects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Ui.Effects;

/// <summary>
/// A full-screen cover dissolved in and out around a teleport: the widget on the object draws through its own
/// material copy, whose "_DissolvePower" eats the cover away by noise: −0.5 (and up to 0) covers the screen whole, 1
/// leaves nothing of it, and the widget is switched off there so an idle cover costs nothing.
/// </summary>
public sealed class TeleportEffectController : Component
{
    public const float Dissolved = 1f;
    public const float Whole = -0.5f;

    private UiWidget? _overlay;

    public Material? Material { get; set; }

    public Material? MaterialInstance { get; private set; }

    public float DissolvePower => MaterialInstance?.GetFloat(Material.DissolveParameter, Dissolved) ?? Dissolved;

    public void Initialize()
    {
        _overlay = GetComponent<UiWidget>();
        MaterialInstance = (Material ?? new Material { Name = "teleport" }).Instantiate();
        if (MaterialInstance.Shader.Length == 0) MaterialInstance.Shader = UiEffect.Dissolve;
        if (_overlay != null) _overlay.Material = MaterialInstance;
        if (!MaterialInstance.HasFloat(Material.DissolveParameter)) MaterialInstance.SetFloat(Material.DissolveParameter, Dissolved);
        Apply(DissolvePower);
    }

    public void DissolveIn(float seconds, float delay, Action? completed) => Dissolve(Dissolved, seconds, delay, completed);

    public void DissolveOut(float seconds, float delay, Action? completed) => Dissolve(Whole, seconds, delay, completed);

    private void Dissolve(float to, float seconds, float delay, Action? completed)
    {
        if (MaterialInstance == null) Initialize();
        var tween = TweenShortcuts.Float(Engine, () => DissolvePower, Apply, to, seconds).SetDelay(delay).SetEase(Ease.Linear).SetTarget(this);
        if (completed != null) tween.OnComplete(completed);
    }

    private void Apply(float power)
    {
        MaterialInstance!.SetFloat(Material.DissolveParameter, power);
        if (_overlay != null) _overlay.Enabled = power < Dissolved;
    }
}
