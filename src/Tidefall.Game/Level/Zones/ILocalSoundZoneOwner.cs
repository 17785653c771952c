namespace Tidefall.Game.Level.Zones;

/// <summary>The ambient sound manager as its local sound zones see it: quiet while the player is in one.</summary>
public interface ILocalSoundZoneOwner
{
    bool IsInLocalZone { get; set; }
}
