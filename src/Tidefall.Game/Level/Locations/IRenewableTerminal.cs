namespace Tidefall.Game.Level.Locations;

/// <summary>A terminal whose activation a location renewal clears.</summary>
public interface IRenewableTerminal
{
    void ResetActivation();
}
