using System.Numerics;
using Tidefall.Game.Core.Physics;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Rendering.Meshes;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.Constructions;

/// <summary>The ghost of a wall-placed custom part: free while its box touches no solid collider, tinted to say so.</summary>
public sealed class ConstructionCustomTemplate : Component
{
    public static readonly Color ValidColor = new(0.8f, 1f, 0.8f, 1f);
    public static readonly Color InvalidColor = new(1f, 0.2f, 0.2f, 1f);

    private readonly List<Collider> _overlaps = [];

    [TemplateField]
    public List<MeshRenderer> MaterialsToColor { get; set; } = [];

    /// <summary>The box in the ghost's local space that must stay free.</summary>
    [TemplateField]
    public Vector3 BoundsCenter { get; set; }

    [TemplateField]
    public Vector3 BoundsExtents { get; set; } = new(0.1f);

    public bool IsPlaceValid()
    {
        _overlaps.Clear();
        var centre = Vector3.Transform(BoundsCenter, Transform.LocalToWorldMatrix);
        PhysicsWorld.Install(Engine).OverlapBox(centre, BoundsExtents, Transform.Rotation, _overlaps, GameLayers.AllButIgnoreRaycast, QueryTriggerInteraction.Ignore);
        return _overlaps.Count == 0;
    }

    public void SetValidTint(bool valid) => GhostTint.Apply(MaterialsToColor, valid ? ValidColor : InvalidColor, keepAlpha: false);
}
