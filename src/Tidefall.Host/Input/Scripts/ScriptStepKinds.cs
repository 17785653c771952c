using System.Text.Json;

namespace Tidefall.Host.Input.Scripts;

/// <summary>Makes a step of one kind from its keys; a bad value throws the reader's <see cref="FormatException"/>.</summary>
public delegate IScriptStep ScriptStepParser(ScriptStepReader step);

/// <summary>Makes a condition of one kind from the keys of a "wait" or "expect" object.</summary>
public delegate IScriptCondition ScriptConditionParser(ScriptStepReader condition);

/// <summary>
/// The kinds of step an input script may hold, by the key that names them ("key", "wait", "click" ...), and the
/// conditions its "wait" and "expect" steps may name ("log", "widget", "scene" ...). The host registers the device
/// events, screenshots, waits and checks; the UI and the game add their own, so a new kind is one registration.
/// </summary>
public sealed class ScriptStepKinds
{
    /// <summary>How long a waiting step waits unless its "timeout" says otherwise, in seconds of game time.</summary>
    public const float DefaultTimeout = 30f;

    private readonly Dictionary<string, (ScriptStepParser Parse, bool Waits, bool Input)> _steps = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ScriptConditionParser> _conditions = new(StringComparer.Ordinal);

    private ScriptStepKinds()
    {
    }

    /// <summary>The kinds every script knows: device events, screenshots, and waits and checks on the log.</summary>
    public static ScriptStepKinds Basic()
    {
        var kinds = new ScriptStepKinds();
        kinds.Add("key", static s => Apply(s, s.Member<Key>("key"), static (state, k, down) => state.SetKey(k, down)), input: true);
        kinds.Add("button", static s => Apply(s, s.Member<MouseButton>("button"), static (state, b, down) => state.SetMouseButton(b, down)), input: true);
        kinds.Add("pad", static s => Apply(s, s.Text("pad"), static (state, name, down) => state.SetButton(name, down)), input: true);
        kinds.Add("mouse", static s =>
        {
            var p = s.Point("mouse");
            return new InputEventStep(state => state.SetMousePosition(p));
        }, input: true);
        kinds.Add("wheel", static s =>
        {
            var w = s.Number("wheel");
            return new InputEventStep(state => state.AddWheel(w));
        }, input: true);
        kinds.Add("axis", static s =>
        {
            var name = s.Text("axis");
            var value = s.Number("value");
            return new InputEventStep(state => state.SetAxis(name, value));
        }, input: true);
        kinds.Add("text", static s =>
        {
            var typed = s.Text("text");
            return new InputEventStep(state => state.AddText(typed));
        }, input: true);
        kinds.Add("touch", ReadTouch, input: true);
        kinds.Add("screenshot", static s =>
        {
            var name = s.Text("screenshot");
            // The name becomes a file name: nothing that could leave the screenshot's folder.
            if (!name.All(static c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
                throw s.Error("screenshot", $"a screenshot name is letters, digits, '-' and '_', not '{name}'");
            return new ScreenshotStep(name);
        });
        kinds.Add("wait", s => new WaitStep(kinds.ReadCondition(s, "wait")), waits: true);
        kinds.Add("expect", s => new ExpectStep(kinds.ReadCondition(s, "expect")));
        kinds.AddCondition("log", static c => new LogCondition(c.Text("log")));
        return kinds;
    }

    /// <summary>The step kinds' keys, in the order they were added.</summary>
    public IEnumerable<string> StepKinds => _steps.Keys;

    /// <summary>The condition kinds' keys, in the order they were added.</summary>
    public IEnumerable<string> ConditionKinds => _conditions.Keys;

    /// <summary>
    /// Adds a kind of step named by <paramref name="kind"/>. A step that <paramref name="waits"/> takes a
    /// "timeout" and holds the steps after it until it is done; their times count from then. A step of
    /// <paramref name="input"/> writes keys, buttons or the pointer: a script with none leaves the devices to the player.
    /// </summary>
    public void Add(string kind, ScriptStepParser parse, bool waits = false, bool input = false) => _steps.Add(kind, (parse, waits, input));

    /// <summary>Adds a kind of condition for "wait" and "expect" steps, named by <paramref name="kind"/>.</summary>
    public void AddCondition(string kind, ScriptConditionParser parse) => _conditions.Add(kind, parse);

    /// <summary>Reads a step; one without "t" is due at <paramref name="defaultTime"/> (with the step before it).</summary>
    internal ScriptStep Read(JsonElement element, int index, float defaultTime)
    {
        var reader = new ScriptStepReader(element, index);
        if (reader.IsNote) return new ScriptStep(index, "note", defaultTime, null, false, new InputEventStep(static _ => { }));
        var kind = reader.Kind(_steps.Keys, "kind of step");
        var (parse, waits, input) = _steps[kind];
        var time = reader.Number("t", defaultTime);
        if (time < 0) throw reader.Error("t", "needs a time of 0 or more");
        var timeout = waits ? reader.Number("timeout", DefaultTimeout) : 0f;
        if (waits && timeout <= 0) throw reader.Error("timeout", "needs a time above 0");
        var step = parse(reader);
        reader.EnsureAllRead();
        return new ScriptStep(index, kind, time, waits ? timeout : null, input, step);
    }

    private IScriptCondition ReadCondition(ScriptStepReader step, string key)
    {
        var inner = step.Inner(key);
        var kind = inner.Kind(_conditions.Keys, "condition");
        var condition = _conditions[kind](inner);
        inner.EnsureAllRead();
        return condition;
    }

    /// <summary>A press or release: "down" is true unless it says false.</summary>
    private static InputEventStep Apply<T>(ScriptStepReader s, T what, Action<InputState, T, bool> apply)
    {
        var down = s.Flag("down", true);
        return new InputEventStep(state => apply(state, what, down));
    }

    private static InputEventStep ReadTouch(ScriptStepReader s)
    {
        var id = s.Whole("touch");
        var phase = s.Member<TouchPhase>("phase");
        var p = s.Point("pos");
        return phase switch
        {
            TouchPhase.Began => new InputEventStep(state => state.BeginTouch(id, p)),
            TouchPhase.Moved => new InputEventStep(state => state.MoveTouch(id, p)),
            TouchPhase.Ended => new InputEventStep(state => state.EndTouch(id, p)),
            TouchPhase.Canceled => new InputEventStep(state => state.EndTouch(id, p, cancelled: true)),
            _ => throw s.Error("phase", "a touch phase is Began, Moved, Ended or Canceled"),
        };
    }

    private sealed class InputEventStep(Action<InputState> apply) : IScriptStep
    {
        public string Waiting => "";

        public bool Run(ScriptRun run)
        {
            apply(run.State);
            return true;
        }
    }

    private sealed class ScreenshotStep(string name) : IScriptStep
    {
        public string Waiting => "";

        public bool Run(ScriptRun run)
        {
            run.Screenshots.Enqueue(name);
            return true;
        }
    }

    private sealed class WaitStep(IScriptCondition condition) : IScriptStep
    {
        private string _found = "nothing yet";

        public string Waiting => $"waited for {condition.Expected}; found {_found}";

        public bool Run(ScriptRun run) => condition.Holds(run, out _found);
    }

    private sealed class ExpectStep(IScriptCondition condition) : IScriptStep
    {
        public string Waiting => "";

        public bool Run(ScriptRun run)
        {
            if (!condition.Holds(run, out var found)) run.Fail($"expected {condition.Expected}, found {found}");
            return true;
        }
    }

    private sealed class LogCondition(string text) : IScriptCondition
    {
        public string Expected => $"a log line with '{text}'";

        public bool Holds(ScriptRun run, out string found)
        {
            var holds = run.WasLogged(text);
            found = holds ? "it" : "no such line since the last wait";
            return holds;
        }
    }
}
