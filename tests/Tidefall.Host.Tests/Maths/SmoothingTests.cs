/*
 * Runs Smoothing.SmoothDamp in loops, passing the same velocity variable back in so that each step
 * continues from the last. The tests check that the value converges without overshoot, that no
 * step exceeds the speed limit, and that the limit sets the pace when smoothing time equals the
 * step. Pace measures that last case.
 */
using Tidefall.Host.Mathematics;

namespace Tidefall.Host.Tests.Maths;

public sealed class SmoothingTests
{
    [Theory]
    [InlineData(0f, 10f, 0.3f, 1000f)]
    [InlineData(50f, -20f, 0.1f, 1000f)]
    [InlineData(0f, 90f, 0.02f, 75f)]
    public void It_reaches_the_target_without_ever_passing_it(float from, float to, float smoothTime, float maxSpeed)
    {
        var value = from;
        var velocity = 0f;
        for (var i = 0; i < 2000; i++)
        {
            value = Smoothing.SmoothDamp(value, to, ref velocity, smoothTime, maxSpeed, 0.02f);
            // The side to check depends on direction: the case from 50 to -20 must stay at or
            // above its target. Landing exactly on the target is allowed.
            Assert.True(to > from ? value <= to : value >= to, $"passed the target at step {i}: {value}");
        }
        Assert.Equal(to, value, 0.01f);
    }

    [Theory]
    [InlineData(0.5f, 10f, 0.02f)]
    [InlineData(0.02f, 75f, 0.02f)]
    [InlineData(0.016f, 150f, 0.016f)]
    public void The_maximum_speed_caps_every_step(float smoothTime, float maxSpeed, float dt)
    {
        var value = 0f;
        var velocity = 0f;
        for (var i = 0; i < 50; i++)
        {
            var next = Smoothing.SmoothDamp(value, 1000f, ref velocity, smoothTime, maxSpeed, dt);
            // The factor 1.0001 leaves room for float rounding; at speed 10 and step 0.02 the
            // limit is 0.2 per step.
            Assert.True(next - value <= maxSpeed * dt * 1.0001f, $"stepped {next - value} at {i}");
            value = next;
        }
    }

    [Theory]
    [InlineData(75f, 0.02f)]
    [InlineData(150f, 0.016f)]
    public void With_the_smoothing_time_equal_to_the_step_the_maximum_speed_and_not_the_distance_sets_the_pace(float maxSpeed, float dt)
    {
        var near = Pace(100f, maxSpeed, dt);
        // Eleven steps at 150 * 0.016 = 2.4 cover at most 26.4, so even the target at 100 is still
        // far off when the pace is taken.
        Assert.Equal(near, Pace(1000f, maxSpeed, dt), 0.001f);
        Assert.Equal(2 * near, Pace(1000f, 2 * maxSpeed, dt), 0.01f);
        Assert.InRange(near, 0.5f * maxSpeed, maxSpeed);
    }

    private static float Pace(float distance, float maxSpeed, float dt)
    {
        var value = 0f;
        var velocity = 0f;
        // Ten steps let the velocity build up before the eleventh is measured.
        for (var i = 0; i < 10; i++) value = Smoothing.SmoothDamp(value, distance, ref velocity, dt, maxSpeed, dt);
        return (Smoothing.SmoothDamp(value, distance, ref velocity, dt, maxSpeed, dt) - value) / dt;
    }
}
