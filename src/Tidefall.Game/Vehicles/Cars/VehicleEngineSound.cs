using Tidefall.Host.Audio;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Vehicles.Cars;

/// <summary>The engine's hum: a looping source whose pitch follows the vehicle's engine rate while it is enabled.</summary>
public sealed class VehicleEngineSound : Component, IFrameUpdate
{
    [TemplateField]
    public AudioSource? Source { get; private set; }

    /// <summary>The generated sound the source loops; without the game's audio the source stays silent.</summary>
    [TemplateField]
    public string ClipName { get; private set; } = "";

    /// <summary>The engine rate at which the clip plays at its own pitch.</summary>
    [TemplateField]
    public float BaseRpm { get; private set; } = 2000f;

    private VehicleController? _controller;

    public float EngineRpm => _controller?.EngineRpm ?? 0f;

    public void OnFrame()
    {
        if (Source?.Clip == null) return;
        Source.Pitch = EngineRpm / BaseRpm;
        if (!Source.IsPlaying) Source.Play();
    }

    protected override void OnCreated()
    {
        _controller = GetComponent<VehicleController>();
        if (Source == null) return;
        Source.Clip = Engine.GetSystem<AudioSystem>()?.GetClip(ClipName);
        Source.Loop = true;
    }

    protected override void OnDisabled() => Source?.Stop();
}
