using System.Numerics;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Entities.Targets;
using Tidefall.Game.Player.Cameras;
using Tidefall.Game.Player.View;
using Tidefall.Game.PlayerUi.Crosshairs;
using Tidefall.Host.Physics;
using Tidefall.Host.Rendering.Effects;

namespace Tidefall.Game.Player.Equipment;

/// <summary>What the held items use of the player view: its target, its camera rays, its cameras and the HUD.</summary>
public interface IEquipmentPlayerView
{
    /// <summary>The player's own target, the source of every hit the player deals.</summary>
    ImTarget? GetOwnTarget();

    /// <summary>
    /// The ray from the screen centre over <paramref name="distance"/>, triggers ignored; null when it hits nothing.
    /// A hit without a hitable keeps the hit component null.
    /// </summary>
    AdvancedRaycastHitInfo<IHitable>? AdvancedRaycast(float distance);

    /// <summary>Passes the hands mode to the HUD panel.</summary>
    void SetHandsMode(PlayerHudMode mode);

    /// <summary>The main camera's ray through a viewport point (0 to 1 from the bottom left); false while the cameras are hidden.</summary>
    bool GetViewportRay(Vector3 viewportPoint, out Ray ray);

    /// <summary>The weapon cast along a ray: every layer but the raycast-ignoring one, triggers ignored, the player's own collider off.</summary>
    bool RaycastAlong(Ray ray, out RaycastHit hit, float distance, bool ignoreTriggers);

    /// <summary>The player's cameras; null where there are none.</summary>
    PlayerViewCamerasComponent? GetCameras();

    /// <summary>The bullet tracer of the player's screen effects; null where there is none.</summary>
    ParticleEmitter? GetBulletTracer();

    UiFireWeaponCrosshairView? GetFireWeaponCrosshair();

    /// <summary>Scales the look speed; an aimed weapon slows it.</summary>
    void SetLookSensitivityFactor(float factor);

    /// <summary>True while the player swims under the surface.</summary>
    bool IsUnderwater();
}
