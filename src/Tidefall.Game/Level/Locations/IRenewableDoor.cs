namespace Tidefall.Game.Level.Locations;

/// <summary>A building door that a location renewal puts back in its authored state.</summary>
public interface IRenewableDoor
{
    void ResetToDefault();
}
