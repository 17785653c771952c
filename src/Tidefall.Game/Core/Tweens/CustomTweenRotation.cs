using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Core.Tweens;

/// <summary>Tweens the local Euler angles axis by axis; ignored axes keep their current angle.</summary>
public sealed class CustomTweenRotation : AxisLockedTween
{
    public override void Sample(float factor) => Transform.LocalRotation = Angles.Euler(Blend(Transform.LocalEulerAngles, factor));
}
