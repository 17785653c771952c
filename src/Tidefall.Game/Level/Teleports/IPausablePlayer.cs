namespace Tidefall.Game.Level.Teleports;

/// <summary>The player view as a teleport sees it: frozen while it is carried to the other terminal.</summary>
public interface IPausablePlayer
{
    void Pause();

    void Resume();
}
