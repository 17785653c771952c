using Tidefall.Host.Objects;

namespace Tidefall.Game.Creatures.Projectiles;

/// <summary>Marks what an arrow sticks into and moves with: body parts, wooden constructions, targets.</summary>
public sealed class ArrowReparent : Component
{
}
