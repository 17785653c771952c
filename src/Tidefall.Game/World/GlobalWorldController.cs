using Tidefall.Host;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;

namespace Tidefall.Game.World;

/// <summary>
/// The world root. Until a world is built there is nothing to tick, and nothing builds one yet: start-up only
/// registers the single instance and ticks it.
/// </summary>
public sealed class GlobalWorldController : Component
{
    static GlobalWorldController() => StaticReset.Register(static () => Instance = null);

    public static GlobalWorldController? Instance { get; private set; }

    public void RegisterInstance()
    {
        if (Instance is { IsAlive: true })
        {
            Log.Error("Instance of GlobalWorldController != null");
            return;
        }
        Instance = this;
    }

    public void Tick(float dt)
    {
    }
}
