using Tidefall.Host;

namespace Tidefall.Game.Entities.Services;

/// <summary>The services the gameplay components use; the player side installs its own, tests install theirs.</summary>
public static class EntityGameplayServices
{
    static EntityGameplayServices() => StaticReset.Register(static () => Current = new NoPlayerGameplayServices());

    public static IEntityGameplayServices Current { get; set; } = new NoPlayerGameplayServices();
}
