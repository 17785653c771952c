/*
 * Plays a looping engine sound that follows a boat engine's data. Bind prepares the audio source
 * and matches it to the engine's present state; Refresh then starts or stops it when that state
 * changes and sets pitch and volume while it runs.
 */
using Tidefall.Game.Vehicles.Boats;
using Tidefall.Host.Audio;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Vehicles.Visuals;

/// <summary>The boat engine's loop: it runs while the engine works, higher and louder with its power.</summary>
public sealed class SceneBoatEngineView : Component
{
    private BoatEngineDataComponent? _engine;
    private bool _wasWorking;

    [TemplateField]
    public AudioSource? EngineSound { get; private set; }

    /// <summary>The generated sound the source loops.</summary>
    [TemplateField]
    public string ClipName { get; private set; } = "";

    public void Bind(BoatEngineDataComponent engine)
    {
        _engine = engine;
        if (EngineSound != null)
        {
            // A clip already on the source is kept; only an empty one is filled by name.
            EngineSound.Clip ??= Engine.GetSystem<AudioSystem>()?.GetClip(ClipName);
            EngineSound.Loop = true;
        }
        // Refresh reacts only to changes, so an engine already running when bound would stay
        // silent without this first start.
        _wasWorking = engine.IsWorking;
        if (_wasWorking) EngineSound?.Play();
        else EngineSound?.Stop();
    }

    public void Refresh()
    {
        if (_engine == null) return;
        if (_engine.IsWorking != _wasWorking)
        {
            _wasWorking = _engine.IsWorking;
            if (_wasWorking) EngineSound?.Play();
            else EngineSound?.Stop();
        }
        if (!_wasWorking || EngineSound == null) return;
        // Half power gives a pitch of 0.85 and a volume of 0.7.
        EngineSound.Pitch = float.Lerp(0.5f, 1.2f, _engine.WorkPower);
        EngineSound.Volume = float.Lerp(0.4f, 1f, _engine.WorkPower);
    }
}
