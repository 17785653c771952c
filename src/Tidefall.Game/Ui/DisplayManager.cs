using Tidefall.Host.Objects;

namespace Tidefall.Game.Ui;

/// <summary>
/// The UI display manager. The view framework has not arrived, so it opens no screens: start-up only
/// initialises it, asks for the game-play screen and ticks it.
/// </summary>
public sealed class DisplayManager : Component
{
    public bool Initialized { get; private set; }

    /// <summary>True once the game-play screen was asked for.</summary>
    public bool GameScreenRequested { get; private set; }

    public void Initialize() => Initialized = true;

    public void OpenGameScreen() => GameScreenRequested = true;

    public void Tick(float dt)
    {
    }
}
