using Tidefall.Host.Objects;

namespace Tidefall.Game.Core.Diagnostics;

/// <summary>A marker used by test scenes; it has no fields or behaviour.</summary>
public sealed class TestBuildingPartPlacerId : Component
{
}
