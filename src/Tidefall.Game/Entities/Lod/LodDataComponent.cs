using Tidefall.Game.Entities.Components;
using Tidefall.Game.Level.Space;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Entities.Lod;

/// <summary>An entity's authored level-of-detail distances and flags, and its run-time LOD state.</summary>
public sealed class LodDataComponent : EntityDataComponent
{
    /// <summary>Asset key of the pooled view part.</summary>
    [TemplateField]
    public string ViewPartPrefabName { get; private set; } = "";

    /// <summary>A static entity is updated only while its space cluster is active.</summary>
    [TemplateField]
    public bool StaticObject { get; private set; }

    /// <summary>One distance per level, nearest first.</summary>
    [TemplateField]
    public List<float> LodDistances { get; private set; } = [];

    public float[] LodDistancesSqr { get; private set; } = [];

    public EntityLodState CurrentLodState { get; set; }

    public SpaceCluster? ParentCluster { get; set; }

    public bool UpdatingStateEnabled { get; set; }

    public bool ComponentEnabled { get; set; }

    public EntityLodState LastLodState { get; set; }

    protected override void Init() => LodDistancesSqr = [.. LodDistances.Select(static d => d * d)];
}
