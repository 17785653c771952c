namespace Tidefall.Host.Mathematics;

/// <summary>Critically damped following of a moving target, for aiming and camera motion.</summary>
public static class Smoothing
{
    /// <summary>
    /// Moves <paramref name="current"/> toward <paramref name="target"/> as a critically damped spring that settles
    /// in about <paramref name="smoothTime"/> seconds, never faster than <paramref name="maxSpeed"/> units a second
    /// and never past the target. <paramref name="velocity"/> carries the motion from one call to the next.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        if (deltaTime <= 0f) return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var maxChange = maxSpeed * smoothTime;
        var change = Math.Clamp(current - target, -maxChange, maxChange);
        var limitedTarget = current - change;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var result = limitedTarget + (change + temp) * exp;
        // A step that would cross the target stops on it instead.
        if (target - current > 0f == result > target)
        {
            result = target;
            velocity = (result - target) / deltaTime;
        }
        return result;
    }
}
