/*
 * Checks the tween system by stepping a headless host and reading the values that the tweens
 * write. Float tweens read and write _x and _y through closures, and callbacks add to _events, so
 * one list shows their order. TweenX forces a linear ease, which lets expected values be worked
 * out from elapsed time alone. Tweens move only while the host steps, so every test creates its
 * tweens first, advances the time and then compares.
 */
using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Testing;
using Tidefall.Host.Tweens;
using Tidefall.Host.Ui.Effects;

namespace Tidefall.Host.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly List<string> _events = [];
    private float _x;
    private float _y;

    public void Dispose() => _host.Dispose();

    private Engine Engine => _host.Engine;

    /// <summary>
    /// The start value comes from the getter and not from a parameter: with _x at 0, a tween to 10
    /// over 1 s stands at 5 after half a second.
    /// </summary>
    private Tweener<float> TweenX(float to, float duration) =>
        TweenShortcuts.Float(Engine, () => _x, v => _x = v, to, duration).SetEase(Ease.Linear);

    private void Step(float seconds, float delta = 0.25f)
    {
        // The small margin keeps float rounding from adding a frame: 0.5 s at 0.25 s per frame is
        // exactly two. A time that is not a multiple of delta rounds up to whole frames.
        for (var t = 0f; t < seconds - 1e-4f; t += delta) _host.Step(1, delta);
    }

    [Fact]
    public void Delay_then_start_update_and_complete_callbacks_in_order()
    {
        var tween = TweenX(10f, 1f).SetDelay(0.5f)
            .OnStart(() => _events.Add("start")).OnUpdate(() => _events.Add("update")).OnComplete(() => _events.Add("complete"));
        Step(0.25f);
        Assert.Empty(_events);
        Step(0.25f);
        // The frame that uses up the delay already starts the tween and sends a first update, with
        // no play time behind it yet.
        Assert.Equal(["start", "update"], _events);
        Step(0.5f);
        Assert.Equal(5f, _x, 3);
        Step(1f);
        Assert.Equal(10f, _x);
        // Five updates: one at play time 0 and then one for each quarter second up to 1. Frames
        // after completion add none.
        Assert.Equal(["start", "update", "update", "update", "update", "update", "complete"], _events);
        Assert.False(tween.IsActive);
        Assert.Equal(0, TweenSystem.Get(Engine).Count);
    }

    /// <summary>
    /// At 1.25 s the second round is a quarter through: Restart gives 2.5, and Yoyo runs back from
    /// 10 to 7.5. At 2 s the value rests where the last round ended, so Yoyo stops at 0 and Restart
    /// stays at 10 instead of wrapping round.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 2f, 0f)]
    [InlineData(LoopType.Restart, 2f, 10f)]
    public void Loops_restart_or_play_back(LoopType type, float at, float expected)
    {
        var tween = TweenX(10f, 1f).SetLoops(2, type);
        Step(at);
        Assert.Equal(expected, _x, 3);
        Assert.Equal(at >= 2f, !tween.IsActive);
    }

    [Fact]
    public void Sequence_plays_appended_tweens_in_turn_and_inserted_ones_at_their_time()
    {
        var sequence = TweenShortcuts.Sequence(Engine)
            .Append(TweenX(10f, 1f))
            .Append(TweenX(20f, 1f))
            .Insert(0.5f, TweenShortcuts.Float(Engine, () => _y, v => _y = v, 5f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => _events.Add("end"))
            .OnComplete(() => _events.Add("complete"));
        // Two appended seconds; the inserted tween ends at 1 s and the callback takes no time, so
        // neither makes the sequence longer.
        Assert.Equal(2f, sequence.Duration);
        Step(0.25f);
        Assert.Equal((2.5f, 0f), (_x, _y));
        Step(0.5f);
        Assert.Equal((7.5f, 2.5f), (_x, _y));
        Step(0.75f);
        // At 1.5 s the second tween is halfway from 10 to 20. Its start is therefore read when its
        // turn comes, not when it was created at 0.
        Assert.Equal((15f, 5f), (_x, _y));
        Step(0.5f);
        Assert.Equal(20f, _x);
        // The appended callback belongs to the sequence's timeline, so it runs before the sequence
        // reports completion.
        Assert.Equal(["end", "complete"], _events);
        Assert.Equal(0, TweenSystem.Get(Engine).Count);
    }

    [Fact]
    public void Sequence_loops_replay_their_tweens_from_their_first_start_values()
    {
        TweenShortcuts.Sequence(Engine).Append(TweenX(10f, 1f)).SetLoops(2);
        Step(1.25f);
        // The second round runs from 0 again. Reading the start value anew would begin at 10 and
        // leave nothing to move.
        Assert.Equal(2.5f, _x, 3);
    }

    [Theory]
    [InlineData(false, 5f, false)]
    [InlineData(true, 10f, true)]
    public void Kill_stops_where_it_is_or_completes_first(bool complete, float expected, bool completed)
    {
        var done = false;
        var tween = TweenX(10f, 1f).OnComplete(() => done = true);
        Step(0.5f);
        tween.Kill(complete);
        // More time passes after the kill, so a tween that was still running would move _x away
        // from 5 or fire the callback late.
        Step(1f);
        Assert.Equal(expected, _x, 3);
        Assert.Equal(completed, done);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Completing_an_endless_tween_ends_its_round()
    {
        var tween = TweenX(10f, 1f).SetLoops(-1);
        Step(2.5f);
        // At 2.5 s the tween is halfway through its third round. There is no last round to jump
        // to, so completing goes to the end of the current one.
        tween.Kill(complete: true);
        Assert.Equal(10f, _x);
    }

    [Fact]
    public void Pause_all_and_play_all_and_kill_by_target()
    {
        var obj = new SceneObject(Engine, "Box");
        var system = TweenSystem.Get(Engine);
        var move = obj.Transform.TweenMoveLocal(new Vector3(4, 0, 0), 1f).SetEase(Ease.Linear);
        Step(0.25f);
        system.PauseAll();
        Step(0.5f);
        // Only the first 0.25 s counts, a quarter of the way to 4; the paused half second is not
        // caught up after PlayAll.
        Assert.Equal(1f, obj.Transform.LocalPosition.X, 3);
        system.PlayAll();
        Step(0.25f);
        Assert.Equal(2f, obj.Transform.LocalPosition.X, 3);
        Assert.True(system.IsTweening(obj.Transform));
        // The target is the Transform, not the SceneObject. Kill returns how many tweens it ended,
        // and they are inactive without another step.
        Assert.Equal(1, system.Kill(obj.Transform));
        Assert.False(move.IsActive);
    }

    [Fact]
    public void Real_time_tweens_ignore_the_time_scale()
    {
        Engine.Time.TimeScale = 0f;
        TweenX(10f, 1f);
        // SetUpdate(true) puts this tween on unscaled time. With a scale of 0 the ordinary tween
        // stays at 0 while this one reaches 5.
        var real = TweenShortcuts.Float(Engine, () => _y, v => _y = v, 10f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        Step(0.5f);
        Assert.Equal((0f, 5f), (_x, _y));
        Assert.True(real.IsActive);
    }

    [Fact]
    public void A_destroyed_target_ends_its_tween_quietly()
    {
        var obj = new SceneObject(Engine, "Box");
        var tween = obj.Transform.TweenScale(Vector3.Zero, 1f);
        obj.Destroy();
        Step(0.5f);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Punch_scale_swings_and_returns_to_the_start()
    {
        var obj = new SceneObject(Engine, "Box");
        obj.Transform.TweenPunchScale(new Vector3(0.2f), 1f, vibrato: 7);
        var seen = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            _host.Step(1, 0.05f);
            // Sampled in each frame because the swing is visible only on the way; after 1 s the
            // scale is back.
            seen.Add(obj.Transform.LocalScale.X);
        }
        Assert.Contains(seen, s => s > 1.05f);
        // The comparison is exact, so the end has to restore the start scale without leftover
        // rounding.
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
    }

    [Fact]
    public void Widget_alpha_colour_and_fill_shortcuts_target_their_widget()
    {
        var obj = new SceneObject(Engine, "Bar");
        var sprite = obj.AddComponent<Host.Ui.Widgets.UiSprite>();
        sprite.FillAmount = 0f;
        sprite.TweenFill(1f, 1f).SetEase(Ease.Linear);
        sprite.TweenAlpha(0.5f, 1f).SetEase(Ease.Linear);
        // The colour's alpha and the separate alpha tween both aim at 0.5, so the check holds
        // whichever writes last. Only the end is checked, so the ease of this one does not matter.
        sprite.TweenColor(Mathematics.Color.Red with { A = 0.5f }, 1f);
        Step(1f);
        Assert.Equal((1f, 0.5f), (sprite.FillAmount, sprite.Alpha));
        Assert.Equal(0f, sprite.Color.G);
    }

    [Fact]
    public void A_material_float_tweens_from_its_unset_zero_to_the_target()
    {
        var material = new Material();
        material.TweenFloat(Engine, Material.DissolveParameter, 1f, 1f).SetEase(Ease.Linear);
        Step(0.5f);
        Assert.Equal(0.5f, material.GetFloat(Material.DissolveParameter), 3);
        // Runs 0.25 s past the end; the value must stop at exactly 1 and not overshoot.
        Step(0.75f);
        Assert.Equal(1f, material.GetFloat(Material.DissolveParameter));
    }
}
