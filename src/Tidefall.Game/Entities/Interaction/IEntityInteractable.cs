using Tidefall.Host.Objects;

namespace Tidefall.Game.Entities.Interaction;

/// <summary>Takes the player's tap.</summary>
public interface IEntityInteractable
{
    void Interact(Component? playerView);
}
