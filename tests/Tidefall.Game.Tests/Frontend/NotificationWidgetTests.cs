/*
 * Follows the notification widget through its show: fade in, hold, sink while fading out, and
 * hide. The constructor builds a small tree under the display root, assigns the widget its root
 * and label, and only then calls Init. Time moves in fixed frames through Run, so the checks fall
 * at known points of the show.
 */
using Tidefall.Game.Frontend.InGame;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.Tests.Ui;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Tests.Frontend;

public sealed class NotificationWidgetTests : IDisposable
{
    private const float Frame = 0.05f;

    private readonly UiFrameworkFixture _ui = new();
    private readonly UiNotificationWidget _widget;
    private readonly SceneObject _root;
    private readonly UiLabel _label;

    public NotificationWidgetTests()
    {
        var obj = new SceneObject(_ui.Engine, "Notification");
        obj.Transform.SetParent(_ui.Display.UiRoot!.Transform, keepWorldPose: false);
        // The visible part is a child of the widget's own object, so hiding it leaves the widget
        // itself active.
        _root = new SceneObject(_ui.Engine, "Root");
        _root.Transform.SetParent(obj.Transform, keepWorldPose: false);
        _label = _root.AddComponent<UiLabel>();
        _widget = obj.AddComponent<UiNotificationWidget>();
        _widget.RootWidget = _root;
        _widget.NotificationTextLabel = _label;
        _widget.Init(null);
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Rounds to whole frames of 0.05 seconds: 0.3 seconds is 6 frames and 1.4 seconds is 28.
    /// </summary>
    private void Run(float seconds) => _ui.Step((int)MathF.Round(seconds / Frame), Frame);

    [Fact]
    public void A_notification_shows_upper_case_fades_in_holds_then_sinks_and_hides()
    {
        Assert.False(_root.ActiveSelf);

        _widget.ShowNotificationPayload(ResourceIncomeNotification.CreateText("Game saved"));
        _ui.Step(1, Frame);
        Assert.Equal("GAME SAVED", _label.Text);
        Assert.True(_root.ActiveSelf);
        // With the frame above, the checks fall at 0.35 seconds (fully visible), 1.85 (sinking)
        // and 2.35 (hidden).
        Run(0.3f);
        Assert.Equal(1f, _label.Alpha, 3);
        Run(1.5f);
        Assert.True(_root.ActiveSelf);
        Assert.True(_root.Transform.LocalPosition.Y < 0, "the text sinks while it fades out");
        Run(0.5f);
        Assert.False(_root.ActiveSelf);
        Assert.False(_widget.IsShowing);
    }

    [Fact]
    public void A_second_notification_replaces_the_text_and_restarts_the_timing()
    {
        _widget.ShowNotification("first");
        Run(1.4f);
        _widget.ShowNotification("second");
        // This is 2.8 seconds after the first call but only 1.4 after the second, so the label is
        // opaque and unmoved only if the timing restarted.
        Run(1.4f);
        // The first show would have started to fade by now; the second one holds from its own start.
        Assert.Equal("SECOND", _label.Text);
        Assert.Equal(1f, _label.Alpha, 3);
        Assert.Equal(0f, _root.Transform.LocalPosition.Y, 3);
        Run(1f);
        Assert.False(_root.ActiveSelf);
    }

    [Fact]
    public void Hiding_the_widget_stops_a_running_show()
    {
        _widget.ShowNotification("text");
        Run(0.5f);
        _widget.Hide();
        // No frame is stepped after Hide, so the root must go inactive within the call.
        Assert.False(_root.ActiveSelf);
        Assert.False(_widget.IsShowing);
    }
}
