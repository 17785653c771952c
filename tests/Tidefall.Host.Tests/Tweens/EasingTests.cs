/*
 * Checks each easing curve at its start, middle and end.
 */
using Tidefall.Host.Tweens;

namespace Tidefall.Host.Tests.Tweens;

public sealed class EasingTests
{
    /// <summary>
    /// The middle values follow from the curves at 0.5: InQuad is 0.5 squared, 0.25, and OutQuad
    /// mirrors it as 0.75. OutBack overshoots, so its middle lies above 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InSine, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.70710677f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    public void Every_ease_starts_at_0_passes_its_midpoint_and_ends_at_1(Ease ease, float middle)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(middle, Easing.Evaluate(ease, 0.5f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// A new Ease value fails here until it gets a row above and the count is raised.
    /// </summary>
    [Fact]
    public void Every_ease_is_in_the_table_above() => Assert.Equal(12, Enum.GetValues<Ease>().Length);
}
