/*
 * Checks the timed messages of the HUD: the resource income widget, the sliding notice and the hit
 * indicator's flash. Each test triggers one through the event bus or by calling the widget, then
 * moves the fixture's clock on and compares scale, position, alpha or visibility at chosen
 * moments. The clock only adds up, so each wait counts from the end of the one before it.
 */
using System.Numerics;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.PlayerUi.Notifications;

namespace Tidefall.Game.Tests.PlayerUi;

public sealed class NotificationTests : IDisposable
{
    private readonly HudFixture _hud = new();

    public void Dispose() => _hud.Dispose();

    private UiResourceIncomeWidget Income => _hud.Hud.ResourceIncomeWidget!;

    [Fact]
    public void Of_three_notifications_in_a_frame_the_last_shows_for_two_seconds()
    {
        // No time passes between the three, so each replaces the one before and the last text is
        // there at once.
        HudPanelTests.Publish("one");
        HudPanelTests.Publish("two");
        HudPanelTests.Publish("three");
        Assert.Equal("three", Income.CommonTextLabel!.Text);
        // The checks fall at 0.2, 1.95 and 2.05 seconds, on both sides of the two-second limit.
        // The enlarged scale of the start must be back at exactly one before the widget goes.
        _hud.Seconds(0.2f);
        Assert.True(Income.Transform.LocalScale.X > 1.2f);
        _hud.Seconds(1.75f);
        Assert.True(Income.IsShown);
        Assert.Equal(Vector3.One, Income.Transform.LocalScale);
        _hud.Seconds(0.1f);
        Assert.False(Income.IsShown);
    }

    [Theory]
    [InlineData(true, "+5")]
    [InlineData(false, "-5")]
    public void An_item_income_is_signed_by_gain(bool gain, string amount)
    {
        var node = JsonNode.Parse("""{"names": ["wood"], "icon": "wood", "localized_name": "wood"}""");
        var item = new ItemBase(node);
        item.ParseProperties(node);
        // The amount is passed as a positive 5 in both rows; the sign comes from the gain flag
        // alone.
        var notification = ResourceIncomeNotification.CreateItemIncome(item, 5, gain);
        Assert.Equal(amount, notification.AmountText);
        Assert.Equal("wood", notification.Icon);
    }

    [Fact]
    public void A_text_clears_the_icon_and_amount_of_the_item_before_it()
    {
        // An item is shown first so that the text has an icon, an amount and a name to clear.
        // Cleared labels hold an empty string, not null.
        Income.ShowItem("wood", "+3", "Wood");
        Assert.True(Income.ResourceIcon!.SceneObject.ActiveSelf);
        Assert.Equal("+3", Income.ResChangedAmount!.Text);
        Income.ShowText("Inventory full");
        Assert.False(Income.ResourceIcon.SceneObject.ActiveSelf);
        Assert.Equal("", Income.ResChangedAmount.Text);
        Assert.Equal("", Income.ResourceNameLabel!.Text);
        Assert.Equal("Inventory full", Income.CommonTextLabel!.Text);
    }

    [Fact]
    public void The_notice_slides_in_holds_from_its_arrival_and_a_new_one_during_the_slide_out_snaps_back()
    {
        var widget = _hud.Common.NotificationWidget!;
        // Read before the first Show, as every later position is measured from this hidden place.
        var hidden = widget.Transform.LocalPosition;
        widget.Show("game saved", 1f);
        Assert.Equal("GAME SAVED", widget.Label!.Text);
        _hud.Seconds(0.75f);
        Assert.True(widget.IsVisible);
        // Y falls by the slide distance, so the notice comes in downwards.
        Assert.Equal(hidden.Y - NotificationWidget.SlideDistance, widget.Transform.LocalPosition.Y, 1);
        _hud.Seconds(1.05f);
        Assert.True(widget.IsHiding);
        widget.Show("again", 1f);
        Assert.False(widget.IsHiding);
        // Show during the slide-out returns the notice to its hidden place at once, before time
        // moves. The second slide then ends at the same height as the first; starting from a
        // halfway position would shift it.
        Assert.Equal(hidden, widget.Transform.LocalPosition);
        _hud.Seconds(0.75f);
        Assert.Equal("AGAIN", widget.Label.Text);
        Assert.Equal(hidden.Y - NotificationWidget.SlideDistance, widget.Transform.LocalPosition.Y, 1);
    }

    [Fact]
    public void A_second_hit_restarts_the_flash_from_where_the_triangles_are()
    {
        var indicator = _hud.Hud.CrosshairView!.HitIndicatorView!;
        var triangle = indicator.Triangle1!;
        Tidefall.Game.Core.UiEvents.UiEventsController.GetInstance().Publish(Tidefall.Game.Core.UiEvents.UiEventType.CrosshairEvents,
            new Tidefall.Game.Core.UiEvents.UiEvent(Tidefall.Game.Core.UiEvents.UiEventType.CrosshairEvents, Tidefall.Game.Core.UiEvents.UiEventNames.ShowHitIndicator, null));
        _hud.Seconds(0.1f);
        // The flash has two ends: fully opaque at (-10, 10) when drawn in, and transparent at
        // (-18, 18) when it is over.
        Assert.Equal(new Vector3(-10, 10, 0), triangle.Transform.LocalPosition);
        Assert.Equal(1f, triangle.Alpha);
        // At 0.3 seconds the triangle is already on its way out. It must have left the inner
        // position, or the distance comparisons below could not hold.
        _hud.Seconds(0.2f);
        var before = triangle.Transform.LocalPosition;
        indicator.Show();
        // A single step, since a longer wait would hide a jump. After it the triangle must be
        // nearer to the target, but have covered less than half of the way.
        _hud.Ui.Step();
        // It heads back in from where it was, not from a reset position.
        var target = new Vector3(-10, 10, 0);
        var after = triangle.Transform.LocalPosition;
        Assert.True(Vector3.Distance(after, target) < Vector3.Distance(before, target));
        Assert.True(Vector3.Distance(before, after) < Vector3.Distance(before, target) / 2f);
        _hud.Seconds(0.4f);
        Assert.Equal(new Vector3(-18, 18, 0), triangle.Transform.LocalPosition);
        Assert.Equal(0f, triangle.Alpha);
    }
}
