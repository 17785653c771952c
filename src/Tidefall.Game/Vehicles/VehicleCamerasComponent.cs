using Tidefall.Game.Context;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Cameras;

namespace Tidefall.Game.Vehicles;

/// <summary>
/// A vehicle's chase camera: off until the player drives, then the one camera of the level, its far clip following
/// the draw distance of the graphics settings. Every camera draws the sky, so no sky camera follows it.
/// </summary>
public abstract class VehicleCamerasComponent : Component
{
    private readonly GameContext _game = GameContext.Current;
    private float _farClip;

    protected abstract Camera? VehicleCamera { get; }

    public bool IsOn { get; private set; }

    public void Init()
    {
        if (VehicleCamera is not { } camera) return;
        _farClip = camera.FarClipPlane;
        camera.SceneObject.SetActive(false);
    }

    public void On()
    {
        if (VehicleCamera is not { } camera) return;
        ApplyDrawDistance();
        camera.SceneObject.SetActive(true);
        IsOn = true;
    }

    public void Off()
    {
        VehicleCamera?.SceneObject.SetActive(false);
        IsOn = false;
    }

    public void ApplyDrawDistance()
    {
        if (VehicleCamera is not { } camera) return;
        var distance = Math.Clamp(_game.GameSettingsIfAny?.Graphics.DrawDistance ?? 1f, 0f, 1f);
        camera.FarClipPlane = FarClip(_farClip, distance);
    }

    /// <summary>A tenth of the far clip always, the rest by the draw distance.</summary>
    public static float FarClip(float far, float drawDistance) => float.Lerp(0f, 0.9f * far, drawDistance) + 0.1f * far;
}
