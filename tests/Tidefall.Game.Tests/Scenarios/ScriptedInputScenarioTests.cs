using System.Numerics;
using Tidefall.Game.Core.Input;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.Tests.Core.Input;
using Tidefall.Host.Input;
using Tidefall.Host.Objects;
using Tidefall.Host.Platform;

namespace Tidefall.Game.Tests.Scenarios;

public sealed class ScriptedInputScenarioTests : IDisposable
{
    private const float Frame = 0.1f;

    private readonly GameBoot _boot = new();

    public void Dispose() => _boot.Dispose();

    /// <summary>
    /// The script's times are seconds after the first frame it is polled in; frame k of the replay polls it
    /// (k - 1) x 0.1 s after that, so an event at 0.05 lands in frame 2. Host pixels: y grows downwards.
    /// </summary>
    private const string Script = """
        [
          {"t": 0.05, "key": "W"},
          {"t": 0.15, "key": "E"}, {"t": 0.15, "key": "E", "down": false},
          {"t": 0.15, "touch": 1, "phase": "Began", "pos": [100, 680]},
          {"t": 0.25, "touch": 1, "phase": "Moved", "pos": [250, 680]},
          {"t": 0.35, "key": "W", "down": false},
          {"t": 0.35, "touch": 1, "phase": "Ended", "pos": [250, 680]},
          {"t": 0.45, "mouse": [1500, 540]}, {"t": 0.45, "button": "Left"},
          {"t": 0.55, "mouse": [1788, 540]},
          {"t": 0.65, "button": "Left", "down": false}
        ]
        """;

    [Fact]
    public void A_replayed_script_reaches_the_keyboard_receiver_and_the_screen_joystick_of_the_running_game_frame_by_frame()
    {
        _boot.Start();
        var engine = _boot.Host.Engine;
        // The loading screen covers the screen, and touches that begin on the UI are not the joystick's, until it fades.
        Assert.True(_boot.Host.StepUntil(() => !GameBoot.Game.DisplayManager!.Loader!.IsVisible, 600));
        engine.Input.ScreenSize = new Vector2(1920, 1080);
        var player = new FakeReceiver();
        var input = GameBoot.Game.InputManager!;
        input.GetKeyboard().SetReceiver(player);
        FakeInputPlayerView.Install(engine, player);
        var hud = new SceneObject("Joystick");
        var joystick = hud.AddComponent<UiScreenJoystick>();
        var stick = new SceneObject("Stick");
        stick.Transform.SetParent(hud.Transform, keepWorldPose: false);
        joystick.UiJoystickView = stick.AddComponent<UiJoystickView>();
        joystick.Init(null);
        joystick.Show(null);

        var script = ScriptedInput.Parse(Script);
        var frames = new List<string>();
        var seen = 0;
        HostLoop.Run(engine, new HeadlessBackend(Frame, script), frameLimit: 8, afterFrame: _ =>
        {
            frames.Add(string.Join(", ", player.Events.Skip(seen)));
            seen = player.Events.Count;
        });

        Assert.True(script.Finished);
        Assert.Equal(
            [
                "end",
                "held W, end",
                // A tap within one frame goes down and up in it; the finger on the left half starts the move stick.
                "down E, up E, held W, end",
                "held W, end, move (1,0)",
                // W is a hold key: letting go only stops the held calls. Lifting the finger centres the stick.
                "end, move (0,0)",
                "end",
                // The mouse plays a touch: a drag on the right half turns the view.
                "end, look (0.5,0)",
                "end",
            ],
            frames);
        Assert.Empty(_boot.Errors);
    }
}
