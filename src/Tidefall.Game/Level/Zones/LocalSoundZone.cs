using Tidefall.Host.Physics;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Level.Zones;

/// <summary>A place with its own sounds; the ambient sound manager stays quiet while the player is inside.</summary>
public sealed class LocalSoundZone : TriggeredZone
{
    public const string PlayerTag = "Player";

    private ILocalSoundZoneOwner? _owner;

    /// <summary>The kind of sounds of the place, read by the ambient sound manager's assets.</summary>
    [TemplateField]
    public string SoundZoneType { get; private set; } = "";

    /// <summary>The owner must be the ambient sound manager; anything else is a cast failure.</summary>
    protected override void Init(object owner)
    {
        SetTargetTag(PlayerTag);
        _owner = (ILocalSoundZoneOwner)owner;
    }

    protected override void OnZoneEnter(Collider other) => _owner!.IsInLocalZone = true;

    protected override void OnZoneExit(Collider other) => _owner!.IsInLocalZone = false;
}
