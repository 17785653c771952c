using System.Numerics;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Core.SceneTools;

/// <summary>Turns its object about the vertical axis at 100 degrees a second, from the angles it had at start.</summary>
public sealed class Rotate : Component, IFrameUpdate
{
    private const float DegreesPerSecond = 100f;

    public Vector3 Angles { get; set; }

    public void OnFrame()
    {
        var angles = Angles;
        angles.Y += Engine.Time.DeltaTime * DegreesPerSecond;
        Angles = angles;
        Transform.EulerAngles = angles;
    }

    protected override void OnStarted() => Angles = Transform.EulerAngles;
}
