namespace Tidefall.Host.Input.Scripts;

/// <summary>One step of an input script, made by its kind's parser in <see cref="ScriptStepKinds"/>.</summary>
public interface IScriptStep
{
    /// <summary>
    /// Plays the step in this frame; true once it is done. A step that waits (a kind registered with a timeout)
    /// returns false until what it waits for holds, and is played again each frame.
    /// </summary>
    bool Run(ScriptRun run);

    /// <summary>What the step is waiting for and what it found last, for the message of a timeout.</summary>
    string Waiting { get; }
}
