using System.Numerics;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Core.Diagnostics;

/// <summary>A test aid kept on the utilities object; it holds a test position and step and does nothing.</summary>
public sealed class TestBuildingManager : Component
{
    public Vector3 TestPosition { get; set; } = new(671f, 0f, 712f);

    public float Step { get; set; } = 0.1f;
}
