namespace Tidefall.Game.Core.Tweens;

/// <summary>Tweens the local position; ignored axes stay wherever other code puts them.</summary>
public sealed class CustomTweenPosition : AxisLockedTween
{
    public override void Sample(float factor) => Transform.LocalPosition = Blend(Transform.LocalPosition, factor);
}
