using System.Numerics;
using System.Text.Json.Nodes;
using Tidefall.Game.Ui;
using Tidefall.Host;
using Tidefall.Host.Input;
using Tidefall.Host.Objects;
using Tidefall.Host.Platform;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>
/// Plays the game as the window's scripted input does: short input scripts (the "--input-script" format) replayed
/// through the headless backend from the frame they are handed over, with waits for the game in between. Clicks go
/// to the screen places of named widgets, each read from its layout once.
/// </summary>
public sealed class InputScriptPlayer : IInputSource
{
    private const float Delta = 1f / 60f;

    private readonly Engine _engine;
    private readonly HeadlessBackend _backend;
    private readonly Dictionary<string, Vector2> _widgets = new(StringComparer.Ordinal);
    private ScriptedInput? _script;

    public InputScriptPlayer(Engine engine, Vector2 screenSize)
    {
        _engine = engine;
        _backend = new HeadlessBackend(Delta, this);
        engine.Input.ScreenSize = screenSize;
        Cursor = screenSize / 2f;
    }

    /// <summary>Every widget place read so far, by name.</summary>
    public IReadOnlyDictionary<string, Vector2> WidgetPlaces => _widgets;

    /// <summary>Where the last scripted mouse move put the cursor.</summary>
    public Vector2 Cursor { get; private set; }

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

    public void Run(float seconds)
    {
        for (var i = 0; i < (int)MathF.Ceiling(seconds / Delta); i++) Frame();
    }

    /// <summary>Replays events whose "t" counts from the next frame, to the last of them, then one frame more.</summary>
    public void Play(IEnumerable<JsonObject> events)
    {
        var start = _engine.Time.UnscaledTime + Delta / 2f;
        var script = new JsonArray();
        foreach (var e in events)
        {
            e["t"] = (float)e["t"]! + start;
            script.Add(e);
        }
        _script = ScriptedInput.Parse(script.ToJsonString());
        while (!_script.Finished) Frame();
        Frame();
    }

    /// <summary>The screen place of a widget under <paramref name="name"/>, read the first time it is asked for.</summary>
    public Vector2 WidgetPlace(string name, SceneObject widget)
    {
        if (_widgets.TryGetValue(name, out var place)) return place;
        var root = DisplayManager.Instance!.UiRoot!;
        place = root.WorldToScreen(widget.GetComponent<UiWidget>()!.WorldCenter);
        _widgets[name] = place;
        return place;
    }

    public void Click(string name, SceneObject widget)
    {
        var place = WidgetPlace(name, widget);
        Play([MouseTo(0f, place), Button(0.05f, true), Button(0.1f, false)]);
    }

    public void Tap(Key key) => Play([KeyEvent(0f, key, true), KeyEvent(0.1f, key, false)]);

    /// <summary>Moves the cursor by a delta in one event (the captured cursor turns the view).</summary>
    public void MoveMouseBy(Vector2 delta) => Play([MouseTo(0f, Cursor + delta)]);

    public JsonObject MouseTo(float t, Vector2 place)
    {
        Cursor = place;
        return new JsonObject { ["t"] = t, ["mouse"] = new JsonArray(place.X, place.Y) };
    }

    public static JsonObject KeyEvent(float t, Key key, bool down) =>
        new() { ["t"] = t, ["key"] = key.ToString(), ["down"] = down };

    public static JsonObject Button(float t, bool down) =>
        new() { ["t"] = t, ["button"] = nameof(MouseButton.Left), ["down"] = down };
}
