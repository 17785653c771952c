namespace Tidefall.Game.Level.Locations;

/// <summary>A security camera that a location renewal repairs and resets.</summary>
public interface IRenewableSecurityCamera
{
    void ResetState();
}
