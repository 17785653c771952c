using System.Numerics;
using System.Text.Json.Nodes;
using Tidefall.Game.Context;
using Tidefall.Game.Replays;
using Tidefall.Host;
using Tidefall.Host.Input;
using Tidefall.Host.Input.Scripts;
using Tidefall.Host.Objects;
using Tidefall.Host.Platform;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>
/// Plays the game as the window's replays do: short input scripts in the "--input-script" format, read with the
/// game's step kinds and replayed through the headless backend, with checks of the test's own in between.
/// </summary>
public sealed class InputScriptPlayer : IInputSource
{
    private const float Delta = 1f / 60f;

    private readonly Engine _engine;
    private readonly HeadlessBackend _backend;
    private readonly ScriptStepKinds _kinds;
    private ScriptedInput? _script;

    public InputScriptPlayer(Engine engine, Vector2 screenSize)
    {
        _engine = engine;
        _backend = new HeadlessBackend(Delta, this);
        _kinds = GameScriptSteps.Create(engine, GameScriptNames.FromInstallation(GameContext.Current.Installation));
        engine.Input.ScreenSize = screenSize;
    }

    void IInputSource.Poll(InputState state, float time) => _script?.Poll(state, time);

    /// <summary>One frame as the host loop runs it: input, then the frame.</summary>
    public void Frame()
    {
        _backend.PollInput(_engine);
        _engine.RunFrame(_backend.NextFrameDelta());
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    /// <summary>Plays steps from the next frame to the last of them, then one frame more; a failed wait or check fails the test.</summary>
    public void Play(params JsonObject[] steps)
    {
        _script = ScriptedInput.Parse(new JsonArray([.. steps]).ToJsonString(), _kinds);
        while (!_script.Finished) Frame();
        Assert.True(_script.Failure == null, _script.Failure);
        Frame();
    }

    /// <summary>Clicks a widget named as the replays name it ("CraftPanel/CloseButton") once it can be clicked.</summary>
    public void Click(string widget) => Play(new JsonObject { ["click"] = widget });

    /// <summary>Clicks an object the test holds, at its middle on the screen: a widget no name singles out.</summary>
    public void Click(SceneObject widget)
    {
        var place = GameContext.Current.Display.UiRoot!.WorldToScreen(widget.GetComponent<UiWidget>()!.WorldCenter);
        Play(new JsonObject { ["t"] = 0f, ["mouse"] = new JsonArray(place.X, place.Y) },
            new JsonObject { ["t"] = 0.05f, ["button"] = nameof(MouseButton.Left) },
            new JsonObject { ["t"] = 0.1f, ["button"] = nameof(MouseButton.Left), ["down"] = false });
    }

    /// <summary>Runs the game for <paramref name="seconds"/> of frames.</summary>
    public void Run(float seconds)
    {
        for (var i = 0; i < (int)MathF.Ceiling(seconds / Delta); i++) Frame();
    }

    public void Tap(Key key) => Play(KeyEvent(0f, key, true), KeyEvent(0.1f, key, false));

    public static JsonObject KeyEvent(float t, Key key, bool down) =>
        new() { ["t"] = t, ["key"] = key.ToString(), ["down"] = down };
}
