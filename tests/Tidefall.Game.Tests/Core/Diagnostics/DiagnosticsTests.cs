/*
 * Checks device vibration, the frame-time label and the empty-date value. Two recording fakes
 * stand for the device: Rumble is put into the game context's Vibrator, FakeRumble into the host
 * input's Rumble, and the tests then read back what reached them. The game context, its settings
 * and the helpers are reached through statics shared by the whole process, so statics are reset
 * before and after each test. Tests that need an engine create a HeadlessHost and set up the
 * context after that.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Diagnostics;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Settings;
using Tidefall.Host;
using Tidefall.Host.Input;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;
using Tidefall.Host.Ui;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Tests.Core.Diagnostics;

public sealed class DiagnosticsTests : IDisposable
{
    public DiagnosticsTests() => StaticReset.ResetAll();

    public void Dispose() => StaticReset.ResetAll();

    /// <summary>
    /// Presence is fixed when the fake is built, so switching to a missing device means installing
    /// another instance. Single durations pile up in a list, while a pattern overwrites the one
    /// before it.
    /// </summary>
    private sealed class Rumble(bool present) : IVibrator
    {
        public List<long> Requests { get; } = [];

        public long[]? Pattern { get; private set; }

        public bool HasVibrator => present;

        public void Vibrate(long milliseconds) => Requests.Add(milliseconds);

        public void Vibrate(long[] pattern, int repeat) => Pattern = pattern;
    }

    /// <summary>
    /// The product is cut, not rounded: 0.0015 s is 1.5 ms and gives 1. Both helper classes must
    /// agree on every row.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 250L)]
    [InlineData(0.0015f, 1L)]
    [InlineData(0f, 0L)]
    public void Seconds_become_truncated_milliseconds(float seconds, long expected)
    {
        Assert.Equal(expected, GameVibration.ToMilliseconds(seconds));
        Assert.Equal(expected, VibrationHelper.ToMilliseconds(seconds));
    }

    [Fact]
    public void Vibration_reaches_the_device_only_when_present_and_not_switched_off()
    {
        // Creating a host resets statics, so the context must be read after this line; one fetched
        // earlier would not be the one GameVibration uses.
        using var host = HeadlessHost.Create();
        var context = GameContext.Current;
        var rumble = new Rumble(present: true);
        context.Vibrator = rumble;
        GameVibration.Vibrate(0.25f);
        GameVibration.VibratePattern([0.1f, 0.2f], 0);
        Assert.Equal([250L], rumble.Requests);
        Assert.Equal([100L, 200L], rumble.Pattern!);

        // Swapping the whole settings object also shows that the switch is looked up at each call
        // and not remembered from the first Vibrate.
        context.GameSettings = new GameSettingsData(JsonNode.Parse("""{ "disable_vibrate": true, "graphics_settings": {} }"""), "");
        GameVibration.Vibrate(0.25f);
        Assert.False(GameVibration.HasVibrator());

        // The switch is cleared first, so that the false answer below can come only from the
        // absent device.
        context.GameSettings.DisableVibrate = false;
        context.Vibrator = new Rumble(present: false);
        Assert.False(GameVibration.HasVibrator());
        // With no vibrator at all the call must return quietly. The list still holds the single
        // 250 from the start, which covers both this call and the one made while switched off.
        context.Vibrator = null;
        GameVibration.Vibrate(1f);
        Assert.Equal([250L], rumble.Requests);
        Assert.False(VibrationHelper.HasVibrator());
    }

    /// <summary>
    /// Play copies the pattern into a new array, so a caller that reuses its buffer cannot change
    /// what was recorded.
    /// </summary>
    private sealed class FakeRumble : IRumble
    {
        public List<(float[] Pattern, int Repeat)> Played { get; } = [];

        public bool Available { get; set; } = true;

        public void Play(IReadOnlyList<float> pattern, int repeat = -1) => Played.Add(([.. pattern], repeat));
    }

    [Fact]
    public void Game_vibration_rumbles_the_host_device_unless_the_settings_switch_it_off()
    {
        // No host exists yet, so this call must pass without an engine to rumble on.
        GameVibration.Vibrate(1f);
        Assert.False(GameVibration.HasVibrator());
        using var host = HeadlessHost.Create();
        Assert.False(GameVibration.HasVibrator());
        var rumble = new FakeRumble();
        host.Engine.Input.Rumble = rumble;
        GameContext.Current.GameSettings = new GameSettingsData(JsonNode.Parse("""{ "disable_vibrate": false, "graphics_settings": {} }"""), "");

        GameVibration.Vibrate(0.25f);
        GameVibration.VibratePattern([0.5f, 0.1f, 0.2f], 1);
        GameContext.Current.GameSettings = new GameSettingsData(JsonNode.Parse("""{ "disable_vibrate": true, "graphics_settings": {} }"""), "");
        GameVibration.Vibrate(0.25f);
        Assert.False(GameVibration.HasVibrator());
        // Lifting the switch again leaves the unavailable device as the reason the last call plays
        // nothing.
        GameSettingsManager.Settings.DisableVibrate = false;
        rumble.Available = false;
        GameVibration.Vibrate(0.25f);

        // Five calls were made on the host, of which only the first two Vibrate and VibratePattern
        // calls play. A single duration arrives as the two-element pattern 0, 0.25 with repeat -1;
        // a pattern and its repeat pass through unchanged.
        Assert.Equal([-1, 1], rumble.Played.Select(p => p.Repeat));
        Assert.Equal([0f, 0.25f], rumble.Played[0].Pattern);
        Assert.Equal([0.5f, 0.1f, 0.2f], rumble.Played[1].Pattern);
    }

    /// <summary>
    /// 300 frames of 0.02 s are 6 s of game time, enough for the shown value to climb from its
    /// starting 0.0 to 20.0 ms, and 1 / 0.02 gives the 50 fps. The label is as wide as the screen
    /// and uses its height, 21 at 1080, as font size too. Its position is half the screen from the
    /// centre, -1920 / 2 and 1080 / 2, with Y pointing up.
    /// </summary>
    [Fact]
    public void Steady_20_ms_frames_show_20_ms_and_50_fps_in_a_label_at_the_top_left()
    {
        using var host = HeadlessHost.Create();
        host.Engine.Input.ScreenSize = new Vector2(1920, 1080);
        var counter = new SceneObject("fps").AddComponent<FPSCounterOngui>();
        Assert.Equal("0.0 ms (0 fps)", counter.Text);

        host.Step(frames: 300, delta: 0.02f);

        Assert.Equal("20.0 ms (50 fps)", counter.Text);
        Assert.Equal(21, FPSCounterOngui.LabelHeight(1080));
        var label = counter.Label!;
        Assert.Equal(counter.Text, label.Text);
        Assert.Equal((1920, 21, 21), (label.Width, label.Height, label.FontSize));
        Assert.Equal(UiPivot.TopLeft, label.Pivot);
        Assert.Equal(new Vector3(-960, 540, 0), label.Transform.LocalPosition);
        Assert.Contains(label.GetComponentInParent<UiRoot>()!, UiSystem.Get(host.Engine).Roots);
    }

    /// <summary>
    /// The empty date is year 1000, not DateTime.MinValue, so comparing a stored date with default
    /// would not recognise it.
    /// </summary>
    [Fact]
    public void Empty_date_is_earlier_than_every_real_date()
    {
        Assert.Equal(new DateTime(1000, 1, 1), TimeManager.GetEmptyDate());
        Assert.True(TimeManager.GetEmptyDate() < DateTime.UnixEpoch);
    }
}
