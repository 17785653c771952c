using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Entities.Interaction;

/// <summary>A collider that hands a tap to an entity's <see cref="InteractionLogicComponent"/>.</summary>
public sealed class InteractionPointReference : Component, IEntityInteractable
{
    [TemplateField]
    public InteractionLogicComponent? InteractionLogicComponent { get; private set; }

    public void Interact(Component? playerView) => InteractionLogicComponent?.Interact(playerView);
}
