/*
 * Checks how many fixed steps the engine runs for a given amount of frame time, by counting calls
 * on a component.
 */
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Host.Tests.Timing;

public sealed class GameTimeTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();

    public void Dispose() => _host.Dispose();

    private sealed class FixedCounter : Component, IFixedFrameUpdate
    {
        public int Steps;

        public void OnFixedFrame() => Steps++;
    }

    /// <summary>
    /// The counts fit a fixed step of 0.02 s, rounded down: 10 frames of 0.05 s at half scale give
    /// 0.25 s, so 12 steps, and 1 s clamped to a third gives 16.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 60, 1f, 50)]
    [InlineData(0.05f, 10, 1f, 25)]
    [InlineData(0.05f, 10, 0.5f, 12)]
    [InlineData(1f, 1, 1f, 16)] // clamped to a third of a second
    public void Fixed_steps_follow_the_accumulated_scaled_time(float delta, int frames, float scale, int expectedSteps)
    {
        var counter = new SceneObject("F").AddComponent<FixedCounter>();
        _host.Engine.Time.TimeScale = scale;
        _host.Step(frames, delta);
        Assert.Equal(expectedSteps, counter.Steps);
        Assert.Equal(frames, _host.Engine.Time.FrameCount);
    }
}
