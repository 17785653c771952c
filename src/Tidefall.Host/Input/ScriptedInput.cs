using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Tidefall.Host.Input.Scripts;
using Tidefall.Host.Logging;

namespace Tidefall.Host.Input;

/// <summary>
/// Plays an input script: a JSON array of steps, in written order. Each step has one kind, named by a key that
/// <see cref="ScriptStepKinds"/> knows (device events, screenshots, waits, checks and whatever the UI and the game
/// add), and "t": seconds of game time after the last waiting step ended (or after the first frame); without "t"
/// a step is due with the one before it. A waiting step
/// holds the steps after it until it is done, or fails the run when its "timeout" passes; a failed check fails the
/// run too. So the same script plays the same on a fast and a slow machine.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    // Sums of frame times are not exact: a step due at 0.3 s must not slip a frame for a rounding error.
    private const float Slack = 1e-4f;

    private readonly List<ScriptStep> _steps;
    private readonly ScriptRun _run = new(new InputState());
    private int _next;
    private float _stretchStart;
    private float _stepStart;
    private bool _stepBegun;
    private bool _started;
    private LogHandler? _listening;

    private ScriptedInput(List<ScriptStep> steps) => _steps = steps;

    /// <summary>True once every step was played, or the run failed.</summary>
    public bool Finished => _next >= _steps.Count || Failure != null;

    /// <summary>
    /// Whether any step writes keys, buttons or the pointer. A script that only waits and checks leaves the
    /// devices to whoever drives them (real keyboard and mouse events in CI).
    /// </summary>
    public bool DrivesInput => _steps.Exists(static s => s.Input);

    /// <summary>Why the run failed: the step's index and kind, with what was expected and what was found.</summary>
    public string? Failure { get; private set; }

    /// <summary>The next screenshot the script asked for by now and nobody took yet.</summary>
    public bool TryTakeScreenshot([NotNullWhen(true)] out string? name) => _run.Screenshots.TryDequeue(out name);

    /// <summary>
    /// Parses a script with the step kinds of <paramref name="kinds"/> (the device events alone when null). A bad
    /// step throws <see cref="FormatException"/> naming its index and key, before anything plays.
    /// </summary>
    public static ScriptedInput Parse(string json, ScriptStepKinds? kinds = null)
    {
        kinds ??= ScriptStepKinds.Basic();
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException ex)
        {
            throw new FormatException($"an input script is JSON: {ex.Message}", ex);
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Array) throw new FormatException("an input script is a JSON array of steps");
            var steps = new List<ScriptStep>();
            foreach (var e in doc.RootElement.EnumerateArray())
            {
                var step = kinds.Read(e, steps.Count, steps.Count > 0 && steps[^1].Timeout == null ? steps[^1].Time : 0f);
                // Times count from the last wait, so within one stretch they must not go back.
                if (steps.Count > 0 && steps[^1] is { Timeout: null } previous && step.Time < previous.Time)
                    throw new FormatException($"input script step {step.Index}, key \"t\": {step.Time} comes before the {previous.Time} of the step before it");
                steps.Add(step);
            }
            return new ScriptedInput(steps);
        }
    }

    /// <inheritdoc/>
    public void Poll(InputState state, float time)
    {
        if (!_started)
        {
            _started = true;
            _stretchStart = time;
            _listening = (message, _, _) => _run.AddLogged(message);
            Log.MessageReceived += _listening;
        }
        _run.State = state;
        _run.Time = time;
        while (!Finished)
        {
            var step = _steps[_next];
            if (!_stepBegun)
            {
                if (time - _stretchStart + Slack < step.Time) return;
                _stepBegun = true;
                _stepStart = time;
            }
            _run.StepTime = time - _stepStart;
            var done = step.Step.Run(_run);
            if (_run.Failure != null) Fail(step, _run.Failure);
            else if (!done && _run.StepTime > step.Timeout) Fail(step, $"timed out after {step.Timeout} s: {step.Step.Waiting}");
            if (!done || Failure != null) break;
            _next++;
            _stepBegun = false;
            if (step.Timeout == null) continue;
            _stretchStart = time;
            _run.ClearLogged();
        }
        if (Finished) StopListening();
    }

    private void Fail(ScriptStep step, string message) => Failure = $"input script step {step.Index} ({step.Kind}): {message}";

    private void StopListening()
    {
        if (_listening == null) return;
        Log.MessageReceived -= _listening;
        _listening = null;
    }
}
