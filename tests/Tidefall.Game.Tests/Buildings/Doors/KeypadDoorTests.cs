/*
 * Tests a keypad door and its code dialog, using a bare door object with the password "4729".
 * Dialog builds the view from its UI template and passes it the door through Init. Tests then
 * click the buttons or call the view directly, and read back the entered code, the display colour
 * and whether the door is open.
 */
using Tidefall.Game.Buildings.Doors;
using Tidefall.Game.Buildings.Doors.Ui;
using Tidefall.Game.Tests.Scenarios;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Tests.Buildings.Doors;

public sealed class KeypadDoorTests : IDisposable
{
    private readonly LevelHost _level = new();
    private readonly DoorWithCode _door;

    public KeypadDoorTests()
    {
        _door = new SceneObject(_level.Host.Engine, "Keypad door").AddComponent<DoorWithCode>();
        _door.Password = "4729";
    }

    public void Dispose() => _level.Dispose();

    private DoorWithCodeDialogView Dialog(bool teleport = false)
    {
        var view = _level.Host.Engine.Templates.Instantiate("ui/" + DoorWithCodeDialogView.DialogName).GetComponent<DoorWithCodeDialogView>()!;
        var parameters = new Dictionary<string, object?> { [DoorWithCode.DoorParameter] = _door };
        if (teleport) parameters[DoorWithCodeDialogView.TeleportParameter] = true;
        view.Init(parameters);
        return view;
    }

    /// <summary>
    /// Clicks through the button's own listener, so the wiring from button to view is tested too.
    /// </summary>
    private static void Press(DoorWithCodeDialogView view, string key) =>
        ((IUiPointerHandler)UiEventListener.Get(view.SceneObject.Transform.Find("Window/NotTeleportButtonsPanel/" + key)!.SceneObject)).OnClick(null!);

    [Fact]
    public void A_key_past_the_code_s_length_is_ignored_and_the_right_code_opens_the_door_on_green()
    {
        var view = Dialog();
        // The fifth key is dropped because the code already has four digits, so the entry stays
        // "4729"; the door opens on Check.
        foreach (var key in (string[])["Key4", "Key7", "Key2", "Key9", "Key1"]) Press(view, key);
        Assert.Equal("4729", view.Code);
        Press(view, "Check");
        Assert.True(_door.IsOpen);
        Assert.Equal(Color.Green, view.DisplayColor);
    }

    [Fact]
    public void A_wrong_code_turns_the_display_red_and_a_shorter_entry_brings_back_its_first_colour()
    {
        var view = Dialog();
        var first = view.DisplayColor;
        foreach (var c in "1234") view.AppendSymbol(c);
        view.CheckCode();
        Assert.Equal((false, Color.Red), (_door.IsOpen, view.DisplayColor));

        // Leaves "123"; checking an entry shorter than the code restores the first colour instead
        // of showing red.
        Press(view, "Delete");
        view.CheckCode();
        Assert.Equal(("123", first), (view.Code, view.DisplayColor));
    }

    [Fact]
    public void An_open_door_shows_its_code_on_green_and_nothing_changes_it()
    {
        // Opened before the dialog is built, so Init itself must fill in the code and the green
        // display.
        _door.Open();
        var view = Dialog(teleport: true);
        view.AppendSymbol('1');
        view.DeleteLast();
        view.CheckCode();
        Assert.Equal(("4729", Color.Green, true), (view.Code, view.DisplayColor, _door.IsOpen));
        Assert.True(view.TeleportButtonsPanel!.ActiveSelf);
        Assert.False(view.NotTeleportButtonsPanel!.ActiveSelf);
    }

    [Fact]
    public void A_door_never_initialised_takes_the_use_and_opens_nothing()
    {
        // Use returns true although no dialog appears; setting the password alone does not make
        // the door initialised.
        Assert.True(_door.Use(null));
        Assert.False(_door.IsInitialized);
        Assert.Empty(_level.Host.Engine.Objects.FindAll<DoorWithCodeDialogView>());
    }
}
