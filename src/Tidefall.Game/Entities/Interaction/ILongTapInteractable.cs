using Tidefall.Host.Objects;

namespace Tidefall.Game.Entities.Interaction;

/// <summary>Takes the player's long tap; when <see cref="UseOnClickEnabled"/>, a plain tap counts as one too.</summary>
public interface ILongTapInteractable
{
    bool UseOnClickEnabled { get; }

    void OnLongTap(Component? playerView);
}
