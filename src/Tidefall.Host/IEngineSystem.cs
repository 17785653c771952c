namespace Tidefall.Host;

/// <summary>A host service that takes part in the frame (physics, tweens, UI, audio). Every hook is optional.</summary>
public interface IEngineSystem
{
    /// <summary>Runs once per fixed step, after the fixed frame calls.</summary>
    void FixedStep(float fixedDelta) { }

    /// <summary>Runs after the frame calls and routines (tweens live here).</summary>
    void Frame(float deltaTime) { }

    /// <summary>Runs after the late frame calls.</summary>
    void LateFrame(float deltaTime) { }

    /// <summary>Runs at the very end of the frame, after deferred destroys and scene steps.</summary>
    void EndOfFrame() { }
}
