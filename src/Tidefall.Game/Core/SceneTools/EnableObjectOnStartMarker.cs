using Tidefall.Host.Objects;

namespace Tidefall.Game.Core.SceneTools;

/// <summary>Marks an object that an <see cref="EnablerObjectsOnStart"/> above it activates when it starts.</summary>
public sealed class EnableObjectOnStartMarker : Component
{
}
