using Tidefall.Host.Objects;

namespace Tidefall.Game.Creatures.Bunker;

/// <summary>Whom the bunker's security watches and shoots: the player, whose own collider sits on his root.</summary>
public interface ISecurityTarget
{
    Transform Transform { get; }

    void TakeDamage(float amount);
}
