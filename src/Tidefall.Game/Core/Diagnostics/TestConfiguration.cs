using Tidefall.Game.Core.Startup;

namespace Tidefall.Game.Core.Diagnostics;

/// <summary>
/// A test aid that would give the player a configured set of items. It starts disabled and nothing turns it on,
/// so it only keeps the game manager it was made under.
/// </summary>
public sealed class TestConfiguration
{
    public TestConfiguration() => GameManager = Startup.GameManager.Instance;

    public GameManager? GameManager { get; }

    public bool Enabled { get; }
}
