/*
 * Reads the portal's destination from its template at Init and offers it to
 * ScenePortalLogicComponent, with fallback values when the template has no such properties.
 */
using System.Numerics;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Properties;

namespace Tidefall.Game.Level.Portals;

/// <summary>Where the portal leads, from its template's "scene_portal_properties".</summary>
public sealed class ScenePortalDataComponent : EntityDataComponent
{
    public ScenePortalProperties? Properties { get; private set; }

    public string PlaceName => Properties?.GlobalMapPlaceName ?? "";

    public Vector3 AfterTeleportPosition => Properties?.AfterTeleportPosition ?? Vector3.Zero;

    /// <summary>
    /// Becomes the Y part of the arrival rotation, with X and Z at zero.
    /// </summary>
    public float AfterTeleportRotationY => Properties?.AfterTeleportRotationY ?? 0;

    protected override void Init() => Properties = Template?.GetProperty<ScenePortalProperties>();
}
