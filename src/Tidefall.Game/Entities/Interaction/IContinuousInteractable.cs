using Tidefall.Host.Objects;

namespace Tidefall.Game.Entities.Interaction;

/// <summary>Takes the use button held down on it and released.</summary>
public interface IContinuousInteractable
{
    void StartInteraction(Component? playerView);

    void FinishInteraction(Component? playerView);
}
