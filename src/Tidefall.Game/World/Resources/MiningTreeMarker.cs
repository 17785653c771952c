using Tidefall.Host.Objects;

namespace Tidefall.Game.World.Resources;

/// <summary>Marks a mineable tree object.</summary>
public sealed class MiningTreeMarker : Component;
