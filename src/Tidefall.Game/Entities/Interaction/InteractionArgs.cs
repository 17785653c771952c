using Tidefall.Host.Objects;

namespace Tidefall.Game.Entities.Interaction;

/// <summary>Who interacted and through which point or link.</summary>
public sealed class InteractionArgs(Component? playerView, string linkId)
{
    public Component? PlayerView { get; } = playerView;

    public string LinkId { get; } = linkId;
}
