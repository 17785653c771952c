using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Entities.Triggers;

/// <summary>The volume, mask and scan period of a trigger placer and what occupies it; nothing of it is saved.</summary>
public sealed class TriggerPlacerDataComponent : EntityDataComponent
{
    public const int MaxCastResults = 10;

    [TemplateField]
    public Collider? CastVolume { get; private set; }

    [TemplateField]
    public int LayerMask { get; private set; } = Tidefall.Host.Physics.LayerMask.Everything;

    [TemplateField]
    public QueryTriggerInteraction QueryTriggerInteraction { get; private set; } = QueryTriggerInteraction.UseGlobal;

    /// <summary>Seconds between scans.</summary>
    [TemplateField]
    public float UpdateTime { get; private set; } = 2;

    public EntityController? PlacedEntity { get; set; }

    public Collider? PlacedEntityCollider { get; set; }

    public IEntityChecker? EntityChecker { get; set; }

    public float UpdateTimer { get; set; }

    /// <summary>Reused by every scan.</summary>
    public List<Collider> CastResult { get; } = new(MaxCastResults);

    public Transform? CastVolumeTransform { get; set; }
}
