/*
 * Turns a generator's work-state events into smoke and sound, and its show-UI event into an opened
 * panel. OnBind subscribes to both events, and from then on the view only reacts to what the
 * entity raises. It keeps no work state of its own, so each event is played out in full, repeated
 * ones included.
 */
using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Level;
using Tidefall.Host.Rendering.Effects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>Smoke and the engine's sound as the generator starts and stops; its panel on a tap.</summary>
public sealed class PowerGeneratorViewComponent : EntityViewComponent
{
    public const string PanelName = "GeneratorPanel";
    public const string PanelConfiguration = "generator_view";
    public const string StartSound = "start_generator";
    public const string StopSound = "stop_generator";

    private readonly GameContext _game = GameContext.Current;

    [TemplateField]
    public ParticleEmitter? SmokeParticles { get; private set; }

    protected override void OnBind()
    {
        Subscribe(ElectricityEvents.WorkStateChange, OnWorkStateChange);
        Subscribe(LevelEntityEvents.ShowUi, p => PartPanel.Open(_game, PanelName, PanelConfiguration, p));
    }

    private void OnWorkStateChange(object? payload)
    {
        // Any payload other than Working, null included, counts as stopped.
        var working = payload is DeviceWorkState.Working;
        if (SmokeParticles != null)
        {
            SmokeParticles.SceneObject.SetActive(working);
            if (working) SmokeParticles.Play();
            else SmokeParticles.Stop();
        }
        // Outside the null check, so a generator without a smoke emitter is still heard.
        _game.SoundIfAny?.PlayGameFx(working ? StartSound : StopSound, 0, 1, false);
    }
}
