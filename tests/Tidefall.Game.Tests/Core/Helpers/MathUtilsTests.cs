/*
 * Pins down the numeric edge cases of the maths helpers: angles, integer interpolation, stepping,
 * ranges, a line meeting a circle, bounds and perpendiculars. The helpers are static and are
 * tested with plain arguments, so no host or reset is needed. Most rows sit on or just beside a
 * threshold, where a changed comparison or rounding would show.
 */
using System.Numerics;
using Tidefall.Game.Core.Helpers;

namespace Tidefall.Game.Tests.Core.Helpers;

public sealed class MathUtilsTests
{
    /// <summary>
    /// A single turn of 360 is added or taken away, so 550 becomes 190 and is still above 180. Both
    /// ends, 180 and -180, stay as they are.
    /// </summary>
    [Theory]
    [InlineData(-190f, 170f)]
    [InlineData(370f, 10f)]
    [InlineData(550f, 190f)]
    [InlineData(180f, 180f)]
    [InlineData(-180f, -180f)]
    public void WrapAngle_takes_one_step_only(float a, float expected) => Assert.Equal(expected, MathUtils.WrapAngle(a));

    /// <summary>
    /// The offset is truncated, not the sum: for -4 to 4 at 0.4 it is 3.2, cut to 3, giving -1,
    /// whereas cutting the sum -0.8 would give 0.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 0.5f, 6)]
    [InlineData(10, 2, 0.5f, 10)]
    [InlineData(0, 3, 0.99f, 2)]
    [InlineData(-4, 4, 0.4f, -1)]
    public void LerpInt_truncates_and_keeps_min_for_a_reversed_range(int min, int max, float t, int expected) =>
        Assert.Equal(expected, MathUtils.LerpInt(min, max, t));

    /// <summary>
    /// The move is step / divisor, so 3 / 2 gives 1.5. A move of 3 from 5 towards 4 would overshoot
    /// and stops at 4.
    /// </summary>
    [Theory]
    [InlineData(5f, 4f, 3f, 1f, 4f)]
    [InlineData(0f, 10f, 3f, 2f, 1.5f)]
    [InlineData(4f, 4f, 3f, 1f, 4f)]
    public void StepTowards_never_passes_the_target(float current, float target, float step, float divisor, float expected) =>
        Assert.Equal(expected, MathUtils.StepTowards(current, target, step, divisor));

    /// <summary>
    /// The thresholds belong to the smaller step: 60 still gives 0 and 120 still gives 90. The sign
    /// is kept for 90 but dropped beyond 120, where -121 gives 180.
    /// </summary>
    [Theory]
    [InlineData(60f, 0f)]
    [InlineData(-60f, 0f)]
    [InlineData(61f, 90f)]
    [InlineData(120f, 90f)]
    [InlineData(121f, 180f)]
    [InlineData(-61f, -90f)]
    [InlineData(-120f, -90f)]
    [InlineData(-121f, 180f)]
    public void SnapAngle90_uses_the_60_and_120_thresholds(float a, float expected) =>
        Assert.Equal(expected, MathUtils.SnapAngle90(a));

    [Theory]
    [InlineData(1f, 1f, 2f, false, true)]
    [InlineData(1f, 1f, 2f, true, false)]
    [InlineData(1.5f, 1f, 2f, true, true)]
    public void IsInRange_includes_the_ends_unless_exclusive(float v, float min, float max, bool exclusive, bool expected)
    {
        Assert.Equal(expected, MathUtils.IsInRange(v, min, max, exclusive));
        Assert.Equal(expected, RangeHelpers.IsInRange(v, min, max, exclusive));
    }

    /// <summary>
    /// Swapping the two directions must flip the sign; the last argument of Equal is the number of
    /// decimals compared.
    /// </summary>
    [Fact]
    public void SignedAngle_is_positive_clockwise_about_up()
    {
        Assert.Equal(90f, MathUtils.SignedAngle(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), 3);
        Assert.Equal(-90f, MathUtils.SignedAngle(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY), 3);
    }

    [Fact]
    public void LineCircleIntersection_gives_the_first_meeting_point()
    {
        // The last argument is 4, yet the hit lies 2 from the centre, so it must not be read as
        // the radius.
        var hit = MathUtils.LineCircleIntersection(new Vector2(-10, 0), new Vector2(0, 0), Vector2.Zero, 4f);
        Assert.Equal(-2f, hit.X, 4);
        Assert.Equal(0f, hit.Y, 4);
    }

    [Fact]
    public void Bounds_from_centre_and_size_include_their_edges()
    {
        // Half the size on each side of the centre gives the corners (0, 0, 0) and (2, 4, 6), and
        // both count as inside.
        var bounds = new Vec3Bounds(new Vector3(1, 2, 3), new Vector3(2, 4, 6));
        Assert.True(MathUtils.IsInsideBounds(bounds, new Vector3(0, 0, 0)));
        Assert.True(MathUtils.IsInsideBounds(bounds, new Vector3(2, 4, 6)));
        Assert.False(MathUtils.IsInsideBounds(bounds, new Vector3(2.01f, 4, 6)));
    }

    [Fact]
    public void Perpendiculars_turn_a_quarter_each_way()
    {
        Assert.Equal(new Vector2(2, -1), MathUtils.PerpendicularClockwise(new Vector2(1, 2)));
        Assert.Equal(new Vector2(-2, 1), MathUtils.PerpendicularCounterClockwise(new Vector2(1, 2)));
    }
}
