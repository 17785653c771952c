using Tidefall.Game.Context;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Core.SceneTools;

/// <summary>Lets a UI control long-tap an entity as the level's player would.</summary>
public sealed class LongTapInteractionEntityLink : Component
{
    private readonly GameContext _game = GameContext.Current;

    [TemplateField]
    public EntityController? EntityController { get; private set; }

    /// <summary>Called by a UI control; does nothing for an entity without a long-tap logic component.</summary>
    public void ForwardLongTap() =>
        EntityController?.GetLogicComponent<LongTapInteractionLogicComponent>()?.OnLongTap(_game.LevelPlayer?.Component);
}
