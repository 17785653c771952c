using Tidefall.Host.Input;
using Tidefall.Host.Raylib;

namespace Tidefall.Host.Tests.Raylib;

/// <summary>
/// The window's device tables, read as data: a key or button paired with the wrong raylib code would pass every
/// scripted run, which never reads the devices. The codes are raylib's published key and button numbers.
/// </summary>
public sealed class RaylibInputTablesTests
{
    [Fact]
    public void Every_key_of_the_game_has_its_own_raylib_key()
    {
        var keys = RaylibInput.Keys.Select(static k => k.Key).ToList();
        Assert.Equal(Enum.GetValues<Key>().Where(static k => k != Key.None).Order(), keys.Order());
        Assert.Equal(keys.Count, RaylibInput.Keys.Select(static k => k.Raylib).Distinct().Count());
    }

    [Theory]
    [InlineData(Key.A, 65)]
    [InlineData(Key.W, 87)]
    [InlineData(Key.Z, 90)]
    [InlineData(Key.Alpha0, 48)]
    [InlineData(Key.Alpha9, 57)]
    [InlineData(Key.F1, 290)]
    [InlineData(Key.F12, 301)]
    [InlineData(Key.Space, 32)]
    [InlineData(Key.Escape, 256)]
    [InlineData(Key.Enter, 257)]
    [InlineData(Key.Tab, 258)]
    [InlineData(Key.Backspace, 259)]
    [InlineData(Key.Delete, 261)]
    [InlineData(Key.RightArrow, 262)]
    [InlineData(Key.LeftArrow, 263)]
    [InlineData(Key.DownArrow, 264)]
    [InlineData(Key.UpArrow, 265)]
    [InlineData(Key.PageUp, 266)]
    [InlineData(Key.PageDown, 267)]
    [InlineData(Key.LeftShift, 340)]
    [InlineData(Key.LeftControl, 341)]
    [InlineData(Key.LeftAlt, 342)]
    [InlineData(Key.RightShift, 344)]
    [InlineData(Key.RightControl, 345)]
    [InlineData(Key.RightAlt, 346)]
    public void A_key_reads_raylibs_code_for_it(Key key, int raylib) =>
        Assert.Equal(raylib, (int)Assert.Single(RaylibInput.Keys, k => k.Key == key).Raylib);

    [Fact]
    public void Mouse_and_gamepad_buttons_and_axes_read_raylibs_codes_under_the_games_names()
    {
        Assert.Equal([(MouseButton.Left, 0), (MouseButton.Right, 1), (MouseButton.Middle, 2)],
            RaylibInput.MouseButtons.Select(static b => (b.Button, (int)b.Raylib)));
        // Raylib names face buttons by place: A is the lower one, B the right, X the left, Y the upper.
        Assert.Equal([(GamepadNames.ButtonA, 7), (GamepadNames.ButtonB, 6), (GamepadNames.ButtonX, 8), (GamepadNames.ButtonY, 5)],
            RaylibInput.Buttons.Select(static b => (b.Name, (int)b.Button)));
        // Raylib's sticks point down for positive Y; the game's vertical axes point up.
        Assert.Equal([(GamepadNames.LeftHorizontal, 0, 1f), (GamepadNames.LeftVertical, 1, -1f), (GamepadNames.RightHorizontal, 2, 1f), (GamepadNames.RightVertical, 3, -1f)],
            RaylibInput.Axes.Select(static a => (a.Name, (int)a.Axis, a.Sign)));
    }
}
