using System.Numerics;
using Tidefall.Host;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;

namespace Tidefall.Game.World;

/// <summary>
/// The world root. Until a world is built there is nothing to tick, and nothing builds one yet: start-up only
/// registers the single instance and ticks it. Travel requests are kept for the world tick that carries them out.
/// </summary>
public sealed class GlobalWorldController : Component
{
    static GlobalWorldController() => StaticReset.Register(static () => Instance = null);

    public static GlobalWorldController? Instance { get; private set; }

    public GlobalWorldController() => BagsRegistry = new GlobalBagsRegistry(GlobalPlayerEntity);

    public GlobalMapPlacesRegistry MapPlaces { get; } = new();

    public GlobalPlayerEntity GlobalPlayerEntity { get; } = new();

    public GlobalBagsRegistry BagsRegistry { get; }

    /// <summary>The one travel waiting for the next world tick; a later request replaces it.</summary>
    public TravelRequest? PendingTravel { get; private set; }

    /// <summary>Set while a travel or a continued game enters a level, until the level has been built.</summary>
    public bool IsInTransition { get; set; }

    public void RegisterInstance()
    {
        if (Instance is { IsAlive: true })
        {
            Log.Error("Instance of GlobalWorldController != null");
            return;
        }
        Instance = this;
    }

    public void RequestTravel(GlobalMapPlace place, Vector3 position, Vector3 rotation, object? vehicle) =>
        PendingTravel = new TravelRequest(place, position, rotation, vehicle);

    public void EndTransition() => IsInTransition = false;

    public void Tick(float dt)
    {
    }
}
