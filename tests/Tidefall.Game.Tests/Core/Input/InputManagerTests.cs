/*
 * Feeds raw key, button, text and touch state into a headless host and checks what the input
 * manager passes on. Each test goes through Frame, which opens a host frame, reports the device
 * state and runs one manager update; the fake receiver then holds the resulting events as strings
 * in arrival order. xUnit builds a new instance of the class for each test, so the host, the error
 * list and the receiver start fresh every time.
 */
using System.Numerics;
using Tidefall.Game.Core.Input;
using Tidefall.Host.Input;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;
using Tidefall.Host.Ui;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Tests.Core.Input;

public sealed class InputManagerTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly List<string> _errors = [];
    private readonly FakeReceiver _receiver = new();

    public InputManagerTests()
    {
        // Keeps only messages logged as errors, so a test can compare the whole list and so prove
        // that nothing else went wrong.
        Log.MessageReceived += (message, _, type) => { if (type == LogType.Error) _errors.Add(message); };
        Input.ScreenSize = new Vector2(1920, 1080);
    }

    public void Dispose() => _host.Dispose();

    private InputState Input => _host.Engine.Input;

    /// <summary>
    /// BeginFrame has to come first, so that the reported state belongs to the frame the update
    /// then reads.
    /// </summary>
    private void Frame(InputManager manager, Action<InputState> report)
    {
        Input.BeginFrame();
        report(Input);
        manager.Update(0.1f);
    }

    [Fact]
    public void Get_instance_returns_the_one_manager_and_a_second_is_refused()
    {
        var manager = InputManager.GetInstance();
        Assert.Same(manager, InputManager.GetInstance());
        Assert.Same(manager, InputManager.Instance);

        var second = new InputManager();
        Assert.Equal(["Attempt of creating second InputManager"], _errors);
        Assert.Same(manager, InputManager.Instance);
        // The refused manager has no usable devices, so asking for one throws, yet updating it
        // must stay harmless.
        Assert.Throws<InvalidOperationException>(second.GetKeyboard);
        second.Update(0.1f);
    }

    [Fact]
    public void Each_device_reaches_its_one_installed_receiver()
    {
        var manager = InputManager.GetInstance();
        var other = new FakeReceiver();
        // Installing a second receiver replaces the first, which is why the other one must end up
        // with no events.
        manager.GetKeyboard().SetReceiver(other);
        manager.GetKeyboard().SetReceiver(_receiver);
        manager.GetGamepad().SetReceiver(_receiver);
        manager.GetTouch().SetReceiver(_receiver);

        // Space is a hold key as well: held in water, it swims up.
        Frame(manager, i =>
        {
            i.SetKey(Key.Space, true);
            i.SetButton(GamepadNames.ButtonB, true);
            i.BeginTouch(0, new Vector2(10, 1070));
        });

        // The order is part of the contract: gamepad, then keyboard, then touch. Host y runs
        // downwards and touch y upwards, so 1070 on a 1080 high screen arrives as 1080 - 1070 =
        // 10.
        Assert.Equal(["B True", "down Space", "held Space", "end", "began 0 (10,10)"], _receiver.Events);
        Assert.Empty(other.Events);
    }

    [Theory]
    [InlineData(192f, 192f)]
    [InlineData(0f, ScreenSpace.FallbackDpi)]
    public void Each_update_takes_the_screen_dpi_the_backend_reports(float reported, float expected)
    {
        var manager = InputManager.GetInstance();
        Frame(manager, i => i.ScreenDpi = reported);
        Assert.Equal(expected, ScreenSpace.Dpi);
    }

    [Fact]
    public void A_touch_starting_on_ui_carries_the_widget_under_it()
    {
        var manager = InputManager.GetInstance();
        var root = new SceneObject("UiRoot");
        root.AddComponent<UiRoot>();
        var button = new SceneObject("Button");
        button.Transform.SetParent(root.Transform, keepWorldPose: false);
        // Centred at host pixel (60, 40) on the 1920 x 1080 screen.
        button.Transform.LocalPosition = new Vector3(-900, 500, 0);
        var widget = button.AddComponent<UiWidget>();
        // The widget spans x 10 to 110 around its centre, so the touch at (60, 40) hits it and the
        // one at (500, 500) misses.
        widget.SetDimensions(100, 100);
        widget.Collider = true;
        _host.Step();
        manager.GetTouch().SetReceiver(_receiver);
        Frame(manager, i => { i.BeginTouch(1, new Vector2(60, 40)); i.BeginTouch(2, new Vector2(500, 500)); });

        Assert.Same(button, _receiver.Touches[0].StartObject);
        Assert.Null(_receiver.Touches[1].StartObject);
    }

    [Fact]
    public void Text_entry_reports_each_change_then_the_finished_text()
    {
        var manager = InputManager.GetInstance();
        var text = KeyboardTextInput.GetInstance();
        text.Open(_receiver, "");
        // Opening while another receiver is active is refused with an error, and the first
        // receiver keeps getting the text.
        text.Open(new FakeReceiver(), "other");
        Frame(manager, i => i.AddText("a"));
        // A frame without typing must add no event, since only changes are reported.
        Frame(manager, _ => { });
        Frame(manager, i => i.AddText("b"));
        Frame(manager, i => i.SetKey(Key.Enter, true));

        Assert.Equal(["changed a", "changed ab", "done ab"], _receiver.Events);
        Assert.Equal(["KeyboardTextInput already have receiver!"], _errors);
        Assert.False(text.IsOpen);

        // Finishing with Enter closed the entry, so it can be opened again without a second error.
        text.Open(_receiver, "x");
        Frame(manager, i => i.SetKey(Key.Escape, true));
        Assert.Equal("canceled", _receiver.Events[^1]);
    }
}
