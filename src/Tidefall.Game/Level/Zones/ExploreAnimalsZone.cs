using Tidefall.Host.Physics;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Level.Zones;

/// <summary>Marks its creature spawn zone explored the first time the player walks in.</summary>
public sealed class ExploreAnimalsZone : TriggeredZone
{
    private IExplorableSpawnZone? _owner;

    /// <summary>The object template of the zone's global-map marker.</summary>
    [TemplateField]
    public string MapMarkerTemplate { get; private set; } = "";

    /// <summary>The owner must be a creature spawn zone; anything else is a cast failure.</summary>
    protected override void Init(object owner)
    {
        SetTargetTag(LocalSoundZone.PlayerTag);
        _owner = (IExplorableSpawnZone)owner;
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (!_owner!.IsExplored()) _owner.SetExplored(true);
    }
}
