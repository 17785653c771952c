using Tidefall.Game.World.Ambience;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Level;

/// <summary>
/// The player's view in the loaded level, as the level and the world reach it: the ambience listens where it
/// stands, the map asks whether a vehicle stands for it, and what the player touches is handed its component.
/// </summary>
public interface ILevelPlayerView : IAmbienceListener
{
    /// <summary>The view's component: handed to what the player touches; the player's parts are found on its object.</summary>
    Component Component { get; }

    /// <summary>Whether the player is in a control unit (a vehicle), whose own map marker then stands for the player.</summary>
    bool IsInControlUnit { get; }

    /// <summary>Gives the player (or the control unit it is in) its input back.</summary>
    void EnableInput();
}
