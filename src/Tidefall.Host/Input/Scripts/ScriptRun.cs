namespace Tidefall.Host.Input.Scripts;

/// <summary>What a step sees while it plays: the frame's input, the script's clock and the log since the last wait.</summary>
public sealed class ScriptRun
{
    private readonly List<string> _logged = [];

    internal ScriptRun(InputState state) => State = state;

    /// <summary>The input of the frame being polled; steps write their keys, buttons and mouse moves here.</summary>
    public InputState State { get; internal set; }

    /// <summary>Seconds of game time since the step began.</summary>
    public float StepTime { get; internal set; }

    /// <summary>Seconds of game time of this poll, as the engine counts them.</summary>
    public float Time { get; internal set; }

    /// <summary>Whether a message holding <paramref name="text"/> was logged since the last waiting step ended (or the script began).</summary>
    public bool WasLogged(string text)
    {
        lock (_logged) return _logged.Exists(m => m.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>Set by a step that cannot go on; the script stops and the run fails with it.</summary>
    public string? Failure { get; private set; }

    /// <summary>Ends the script with a failure (a check that did not hold).</summary>
    public void Fail(string message) => Failure ??= message;

    internal Queue<string> Screenshots { get; } = new();

    internal void AddLogged(string message)
    {
        lock (_logged) _logged.Add(message);
    }

    internal void ClearLogged()
    {
        lock (_logged) _logged.Clear();
    }
}
