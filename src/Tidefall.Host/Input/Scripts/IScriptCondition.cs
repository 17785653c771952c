namespace Tidefall.Host.Input.Scripts;

/// <summary>A state of the game that a "wait" step waits for and an "expect" step checks.</summary>
public interface IScriptCondition
{
    /// <summary>What must hold, as the failure message shows it ("scene 'PlayerBaseIsland'").</summary>
    string Expected { get; }

    /// <summary>Whether it holds now; <paramref name="found"/> tells what was there instead.</summary>
    bool Holds(ScriptRun run, out string found);
}
