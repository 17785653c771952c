/*
 * Drives a text field through simulated mouse, key and text input, one frame per step. The
 * constructor builds a 400x60 hit area with a label inside it, then attaches the input, which
 * writes its value or placeholder into that label. A test has to focus the field with a press
 * before typed text reaches it.
 */
using Tidefall.Host.Input;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Host.Tests.Ui;

public sealed class UiInputTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly UiInput _field;
    private readonly UiLabel _label;

    public UiInputTests()
    {
        var background = _ui.Widget("Field", width: 400, height: 60, collider: true);
        _label = _ui.Add<UiLabel>("Text", background.Transform, width: 380, height: 40);
        _field = background.SceneObject.AddComponent<UiInput>();
        _field.Label = _label;
        _field.MaxLength = 8;
        _field.DefaultText = "Name";
        _ui.Step();
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Press_focuses_and_typing_edits_at_the_caret_up_to_the_limit()
    {
        // An empty field without focus shows its default text; focusing it clears the label.
        Assert.Equal("Name", _label.Text);
        _ui.Press(default);
        _ui.Release(default);
        Assert.True(_field.IsSelected);
        Assert.Equal("", _label.Text);
        // The tab is dropped, giving "abcd" with the caret at 4. Left moves it to 3, and backspace
        // then removes the "c", leaving "abd" with the caret at 2.
        _ui.Step(i => i.AddText("ab\tcd"));
        _ui.Step(i => i.SetKey(Key.LeftArrow, true));
        _ui.Step(i =>
        {
            i.SetKey(Key.LeftArrow, false);
            i.SetKey(Key.Backspace, true);
        });
        Assert.Equal("abd", _field.Value);
        Assert.Equal(2, _field.CaretPosition);
        _ui.Step(i =>
        {
            i.SetKey(Key.Backspace, false);
            i.AddText("123456789");
        });
        // Three of eight characters are in use, so only "12345" fits, and it goes in at the caret,
        // before the "d".
        Assert.Equal("ab12345d", _field.Value);
    }

    [Fact]
    public void A_click_and_a_key_tap_that_both_fall_between_two_frames_still_count()
    {
        _ui.Step(i =>
        {
            i.SetMousePosition(UiFixture.Screen(default));
            i.SetMouseButton(MouseButton.Left, true);
            i.SetMouseButton(MouseButton.Left, false);
        });
        Assert.True(_field.IsSelected);
        _ui.Step(i => i.AddText("ab"));
        // Down starts as true so that the expected false can only come from the reading inside the
        // step.
        var seen = (Pressed: false, Released: false, Down: true);
        _ui.Step(i =>
        {
            i.SetKey(Key.Backspace, true);
            i.SetKey(Key.Backspace, false);
            seen = (i.WasKeyPressed(Key.Backspace), i.WasKeyReleased(Key.Backspace), i.IsKeyDown(Key.Backspace));
        });
        Assert.Equal((true, true, false), seen);
        Assert.Equal("a", _field.Value);
    }

    [Fact]
    public void Typed_markup_is_shown_escaped_and_enter_submits_and_leaves()
    {
        string? submitted = null;
        _field.Submitted += v => submitted = v;
        _ui.Press(default);
        _ui.Release(default);
        _ui.Step(i => i.AddText("[f00]x"));
        // The opening bracket is escaped so the label prints it instead of reading a colour tag;
        // the submitted value stays unescaped.
        Assert.Equal("[[]f00]x", _label.Text);
        _ui.Step(i => i.SetKey(Key.Enter, true));
        Assert.Equal("[f00]x", submitted);
        Assert.False(_field.IsSelected);
        Assert.Equal(-1, _label.CaretIndex);
    }

    [Fact]
    public void Pressing_elsewhere_takes_the_focus_away()
    {
        _ui.Press(default);
        _ui.Release(default);
        // The field spans -200 to 200 horizontally, so a press at 600 lands outside it.
        _ui.Press(new System.Numerics.Vector2(600, 0));
        Assert.False(_field.IsSelected);
        _ui.Step(i => i.AddText("x"));
        Assert.Equal("", _field.Value);
    }
}
