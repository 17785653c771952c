using Tidefall.Game.Context;

namespace Tidefall.Game.Entities.Services;

/// <summary>The services the gameplay components use: those of the current engine's game.</summary>
public static class EntityGameplayServices
{
    public static IEntityGameplayServices Current => GameContext.Current.GameplayServices;
}
