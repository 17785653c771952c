/*
 * Checks the small widgets of the UI on a headless screen: tooltips, the long tap, the progress
 * bar and the sliding knob. Tests build their objects by hand or from a template, feed pointer
 * events straight into the handlers with a null first argument, and let time pass by stepping the
 * shared fixture. Time is counted in frames, so the expected values depend on the frame length as
 * well as on the widgets. The slider is the exception that also needs a manual update after each
 * frame, which Tick supplies.
 */
using System.Numerics;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Ui.Widgets;
using Tidefall.Host.Localization;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Tests.Ui;

public sealed class WidgetTests : IDisposable
{
    private readonly UiFrameworkFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Records the callbacks in order as text, so that one list comparison checks their number,
    /// their order and the duration passed to the start.
    /// </summary>
    private sealed class Tap : Component, ILongTap
    {
        public List<string> Calls { get; } = [];

        public void OnLongTapStart(float duration) => Calls.Add($"Start({duration})");

        public void OnLongTapEnd() => Calls.Add("End");

        public void OnLongTap() => Calls.Add("LongTap");
    }

    /// <summary>A tooltip asked for at a slot by the screen's edge moves the least that keeps it wholly on the screen.</summary>
    [Theory]
    [InlineData(-950, 0, -960 + 200, 0)]
    [InlineData(950, 500, 960 - 200, 540 - 150)]
    [InlineData(0, -600, 0, -540 + 150)]
    [InlineData(100, 50, 100, 50)]
    public void A_widget_kept_on_screen_moves_inside_by_the_least_amount(float x, float y, float keptX, float keptY)
    {
        var obj = new SceneObject(_ui.Engine, "Tooltip");
        obj.Transform.SetParent(_ui.Display.UiRoot!.Transform, keepWorldPose: false);
        var widget = obj.AddComponent<UiWidget>();
        widget.Width = 400;
        widget.Height = 300;
        _ui.Step();
        obj.Transform.LocalPosition = new Vector3(x, y, 0);

        // The origin is the centre of the 1920 x 1080 screen, so the edges lie at 960 and 540 and
        // the widget reaches 200 and 150 from its own centre. At x = -950 its left side would be
        // at -1150; moving it to -760 puts that side exactly on -960. The last case already fits
        // and must stay put.
        UIbaseTooltip.KeepOnScreen(widget);

        Assert.Equal(keptX, obj.Transform.LocalPosition.X, 0.01f);
        Assert.Equal(keptY, obj.Transform.LocalPosition.Y, 0.01f);
    }

    /// <summary>
    /// The duration is 0.5 seconds. At sixty frames a second, 18 frames last 0.3 seconds and end
    /// too early, while 48 last 0.8 and pass it. End is reported in both cases.
    /// </summary>
    [Theory]
    [InlineData(18, new[] { "Start(0.5)", "End" })]
    [InlineData(48, new[] { "Start(0.5)", "LongTap", "End" })]
    public void A_held_press_becomes_a_long_tap_once_past_the_duration(int heldFrames, string[] calls)
    {
        var obj = new SceneObject(_ui.Engine, "Tappable");
        var tap = obj.AddComponent<Tap>();
        obj.AddComponent<UiLongTapController>();
        _ui.Step();
        var listener = (IUiPointerHandler)UiEventListener.Get(obj);

        listener.OnPress(null!, true);
        _ui.Step(heldFrames);
        listener.OnPress(null!, false);
        // Frames after the release give a timer that was left running the chance to add a late
        // LongTap, which the comparison would then catch.
        _ui.Step(30);

        Assert.Equal(calls, tap.Calls);
    }

    [Fact]
    public void A_long_tap_controller_without_a_target_stays_inactive()
    {
        // The object carries no ILongTap component, so the controller has nothing to report to; it
        // logs an error with the object's name and stays inactive.
        var controller = new SceneObject(_ui.Engine, "Lonely").AddComponent<UiLongTapController>();
        _ui.Step();
        Assert.False(controller.IsActive);
        Assert.Contains(_ui.Messages, m => m.Type == LogType.Error && m.Text.Contains("'Lonely'", StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds a bar with its label on a child object. The fill starts at 0.7 so that the reset to
    /// zero by Init can be seen, and Init comes last because the sprite and the label must be in
    /// place by then.
    /// </summary>
    private UiProgressBarController Bar()
    {
        var obj = new SceneObject(_ui.Engine, "Bar");
        obj.Transform.SetParent(_ui.Display.UiRoot!.Transform, keepWorldPose: false);
        var bar = obj.AddComponent<UiProgressBarController>();
        bar.FillSprite = obj.AddComponent<UiSprite>();
        bar.FillSprite.FillAmount = 0.7f;
        var label = new SceneObject(_ui.Engine, "Label");
        label.Transform.SetParent(obj.Transform, keepWorldPose: false);
        bar.ProgressBarLabel = label.AddComponent<UiLabel>();
        bar.Init(null);
        return bar;
    }

    [Fact]
    public void Progress_bar_starts_empty_clamps_and_tweens_over_one_second_from_where_it_is()
    {
        var bar = Bar();
        Assert.Equal(0f, bar.Progress);
        Assert.False(bar.ProgressBarLabel!.Enabled);

        // The root is switched off first to show that setting a progress also brings the bar back
        // into view.
        bar.Root.SetActive(false);
        bar.SetProgress(1.4f, 0f);
        Assert.Equal(1f, bar.Progress);
        Assert.True(bar.IsShown);

        bar.SetProgress(0f, 0f);
        bar.SetProgress(0.5f, 0.2f);
        _ui.Step(30);
        // The tween from 0 to 0.5 is about halfway after 30 frames, near 0.25. Were the argument
        // 0.2 its length in seconds, the bar would already stand at 0.5.
        Assert.InRange(bar.Progress, 0.2f, 0.3f);
        bar.SetProgress(1f, 0.2f);
        // The new tween starts from the value reached, not from the old target: from 0.25 to 1 it
        // should pass about 0.625 after 30 frames. The 40 frames that follow carry it past its
        // end.
        var from = bar.Progress;
        _ui.Step(30);
        Assert.InRange(bar.Progress, (from + 1f) / 2f - 0.05f, (from + 1f) / 2f + 0.05f);
        _ui.Step(40);
        Assert.Equal(1f, bar.Progress);
    }

    [Fact]
    public void A_value_set_at_once_during_a_fill_tween_is_not_overwritten_by_it()
    {
        var bar = Bar();
        bar.SetProgress(1f, 0.2f);
        _ui.Step(10);
        bar.SetProgress(0.1f, 0f);
        // Sixty frames outlast what was left of the tween, so a tween still alive would have moved
        // the bar away from 0.1.
        _ui.Step(60);
        Assert.Equal(0.1f, bar.Progress);
    }

    [Fact]
    public void Progress_text_shows_the_label_raw_or_localized()
    {
        // The texts must be loaded before the call with raw set to false, which looks its argument
        // up as a key.
        Localization.EnsureLoaded(_ui.Engine.Content);
        var bar = Bar();
        bar.SetProgressWithText(0.3f, "Loading", 0f, raw: true);
        Assert.True(bar.ProgressBarLabel!.Enabled);
        Assert.Equal("Loading", bar.ProgressBarLabel.Text);
        bar.SetProgressWithText(0.3f, "tip_text_2", 0f, raw: false);
        Assert.Equal("Sleep in a bed to restore energy.", bar.ProgressBarLabel.Text);
        bar.HideLabel();
        Assert.False(bar.ProgressBarLabel.Enabled);
    }

    /// <summary>
    /// Wires a knob below a background of 200 x 200, which also bounds its movement. The references
    /// and locks are set before Init, and one frame runs before the caller starts to drag.
    /// </summary>
    private AxisSlideController Slider(float force, bool lockHorizontal, bool lockVertical)
    {
        var obj = new SceneObject(_ui.Engine, "Slider");
        obj.Transform.SetParent(_ui.Display.UiRoot!.Transform, keepWorldPose: false);
        var slider = obj.AddComponent<AxisSlideController>();
        slider.BackgroundSprite = obj.AddComponent<UiSprite>();
        slider.BackgroundSprite.SetDimensions(200, 200);
        var knob = new SceneObject(_ui.Engine, "Knob");
        knob.Transform.SetParent(obj.Transform, keepWorldPose: false);
        slider.DragObject = knob.AddComponent<AxisSliderSpriteControl>();
        slider.DragObject.BoundsWidget = slider.BackgroundSprite;
        slider.DragObject.SpringToOriginalPosForce = force;
        slider.DragObject.LockHorizontalMovement = lockHorizontal;
        slider.DragObject.LockVerticalMovement = lockVertical;
        slider.Init(null);
        _ui.Step();
        return slider;
    }

    /// <summary>
    /// Runs the host's frame first and then the slider's own update, so that GetValue reflects
    /// where the knob stands after that frame.
    /// </summary>
    private void Tick(AxisSlideController slider, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _ui.Step();
            slider.ManualUpdate(1f / 60f);
        }
    }

    [Fact]
    public void Knob_reports_its_drag_clamped_and_springs_back_in_half_a_second_with_force_200()
    {
        var slider = Slider(200f, lockHorizontal: false, lockVertical: true);
        var knob = slider.DragObject!;
        var handler = (IUiPointerHandler)knob;
        handler.OnDragStart(null!);
        handler.OnDrag(null!, new Vector2(500, 40));
        Tick(slider, 1);
        // A drag of 500 is cut to the half width of 100, which reads as 1; the 40 upwards are
        // dropped by the vertical lock.
        Assert.Equal(new Vector2(1, 0), slider.GetValue());
        Assert.Equal(1f, slider.BackgroundSprite!.Alpha);

        handler.OnDragEnd(null!);
        // At sixty frames a second, 25 frames are about 0.42 seconds, so the knob is still on its
        // way. Ten more make about 0.58, past the half second, and it must then rest exactly at
        // zero.
        Tick(slider, 25);
        Assert.True(knob.IsSpringing);
        Assert.InRange(slider.GetValue().X, 0.05f, 0.7f);
        Tick(slider, 10);
        Assert.False(knob.IsSpringing);
        Assert.Equal(Vector3.Zero, knob.Transform.LocalPosition);
        Assert.Equal(Vector2.Zero, slider.GetValue());
    }

    [Fact]
    public void Knob_with_both_axes_locked_never_moves()
    {
        var slider = Slider(2f, lockHorizontal: true, lockVertical: true);
        var handler = (IUiPointerHandler)slider.DragObject!;
        handler.OnDragStart(null!);
        handler.OnDrag(null!, new Vector2(50, 50));
        Tick(slider, 1);
        Assert.Equal(Vector2.Zero, slider.GetValue());
        Assert.Equal(Vector3.Zero, slider.DragObject!.Transform.LocalPosition);
    }

    [Fact]
    public void Tooltip_fades_in_and_sits_above_its_point()
    {
        var tooltip = _ui.Engine.Templates.Instantiate("ui/ItemHolderTooltip", _ui.Display.UiRoot!.Transform).GetComponent<UIbaseTooltip>()!;
        tooltip.Init(null);
        tooltip.SetModel(UiTooltipType.ItemHolderTooltip, null);
        tooltip.Show(null);
        _ui.Step(20);
        var widget = tooltip.GetComponent<UiWidget>()!;
        Assert.Equal(1f, widget.Alpha);

        // SetPosition takes a world point, so the point is given in the root's space and
        // transformed first. The tooltip lands above it by its height divided by 1.5: a height of
        // 300 would turn y = 50 into 250.
        tooltip.SetPosition(_ui.Display.UiRoot.Transform.TransformPoint(new Vector3(100, 50, 0)));
        Assert.Equal(new Vector3(100, 50 + widget.Height / 1.5f, 0), tooltip.Transform.LocalPosition);

        tooltip.Hide();
        // Hiding fades out as well, so IsShown is read after enough frames for the fade to end.
        _ui.Step(20);
        Assert.False(tooltip.IsShown);
        Assert.Equal(0f, widget.Alpha);
    }

    [Fact]
    public void Item_tooltip_shows_the_holders_texts_and_keeps_them_for_other_models()
    {
        Localization.EnsureLoaded(_ui.Engine.Content);
        var tooltip = _ui.Engine.Templates.Instantiate("ui/ItemHolderTooltip", _ui.Display.UiRoot!.Transform).GetComponent<ItemHolderTooltip>()!;
        tooltip.Init(null);
        var item = new ItemBase(Tidefall.Game.Core.Json.JsonNode.Parse("""{ "names": ["knife"] }"""));
        item.ParseProperties(Tidefall.Game.Core.Json.JsonNode.Parse("""{ "localized_name": "item-knife", "localized_description": "item_desc-knife" }"""));
        var knife = new ItemHolder(item);

        tooltip.SetModel(UiTooltipType.ItemHolderTooltip, knife);
        Assert.Same(knife, tooltip.ItemHolder);
        Assert.Equal("KNIFE", tooltip.NameLabel!.Text);
        Assert.Equal(Localization.Get("item_desc-knife"), tooltip.DescriptionLabel!.Text);
        // Comparing with Localization.Get alone would also pass if both sides were the bare key;
        // this rules that out.
        Assert.NotEqual("item_desc-knife", tooltip.DescriptionLabel.Text);

        // A model of another type clears ItemHolder but leaves the labels as they were, and so
        // does the null holder with its name label.
        tooltip.SetModel(UiTooltipType.ItemHolderTooltip, "not a holder");
        Assert.Null(tooltip.ItemHolder);
        Assert.Equal("KNIFE", tooltip.NameLabel.Text);
        tooltip.SetModel(UiTooltipType.ItemHolderTooltip, ItemHolder.NullHolder);
        Assert.Equal("KNIFE", tooltip.NameLabel.Text);

        // A recipe's ingredient row hands over the bare item.
        tooltip.NameLabel.Text = "";
        // With the label emptied beforehand, the name can only come from this call. A bare item
        // fills the text while ItemHolder stays null.
        tooltip.SetModel(UiTooltipType.ItemHolderTooltip, item);
        Assert.Equal(("KNIFE", (ItemHolder?)null), (tooltip.NameLabel.Text, tooltip.ItemHolder));
    }
}
