/*
 * Shapes linear progress into eased progress without keeping state: Evaluate clamps the input,
 * then picks a formula by curve, leaving the longer ones to private helpers.
 */
namespace Tidefall.Host.Tweens;

/// <summary>Evaluates the <see cref="Ease"/> curves; every curve maps 0 to 0 and 1 to 1.</summary>
public static class Easing
{
    /// <summary>The eased value of <paramref name="t"/>, which is clamped to [0, 1] first.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // In-out halves must meet at 0.5: InOutCubic gives 4 * 0.125 = 0.5 from either side.
        // Unlisted values fall back to linear.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t),
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
            Ease.OutBounce => OutBounce(t),
            Ease.OutBack => OutBack(t),
            _ => t,
        };
    }

    private static float Cube(float x) => x * x * x;

    /// <summary>
    /// Results exceed 1 on the way, peaking near 1.1 at t = 0.58, so setters receive values past
    /// the target.
    /// </summary>
    private static float OutBack(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        return 1f + c3 * Cube(t - 1f) + c1 * (t - 1f) * (t - 1f);
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        // Since n equals d * d, each arc meets the next at 1: at t = 1 / d, n * t * t = 1, and the
        // second arc gives 0.25 + 0.75.
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
