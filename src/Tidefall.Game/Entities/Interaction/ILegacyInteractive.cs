using Tidefall.Host.Objects;

namespace Tidefall.Game.Entities.Interaction;

/// <summary>The older interactive objects; false means the player lacks the skill and the caller shows its notice.</summary>
public interface ILegacyInteractive
{
    bool Use(Component? playerView);
}
