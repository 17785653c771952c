using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Sound;
using Tidefall.Game.Level;
using Tidefall.Game.World.Time;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Effects;
using Tidefall.Host.Rendering.Scenery;

namespace Tidefall.Game.World.Weather;

/// <summary>
/// The level's weather: rolls a rain at each new game day by the current month's chance and drives it over the
/// scene's sky. The rain object hangs above the player in every frame, rain or not.
/// </summary>
public sealed class WeatherManager : LevelLogicPreplacedController
{
    public const string SkyNotFoundMessage = "SkyController not found!";
    public const string RainPrefab = "Rain";
    public const float RainHeight = 15f;

    private IWorldSoundChannels? _sounds;
    private float _rainRate;

    public Sky? Sky { get; private set; }

    public SceneObject? RainObject { get; private set; }

    public ParticleEmitter? RainParticles { get; private set; }

    public WeatherEvent? CurrentEvent { get; private set; }

    public float DayLightIntens { get; private set; }

    public float NightLightIntens { get; private set; }

    /// <summary>The sound channels; the game's sound manager unless one is given.</summary>
    public IWorldSoundChannels? Sounds
    {
        get => _sounds ?? SoundManager.Instance;
        set => _sounds = value;
    }

    public override void Init()
    {
        Sky = Sky.Active;
        if (Sky == null)
        {
            Log.Error(SkyNotFoundMessage);
            return;
        }
        DayLightIntens = Sky.DayLightIntensity;
        NightLightIntens = Sky.NightLightIntensity;
        RainObject = AssetResourcesManager.Instantiate(RainPrefab, SceneObject, false);
        RainParticles = RainObject?.GetComponentInChildren<ParticleEmitter>(true);
        _rainRate = RainParticles?.Rate ?? 0f;
        Sky.SetCloudParameter(SkyCloudParameter.Scale, 3f);
        Sky.SetCloudParameter(SkyCloudParameter.Coverage, 0.2f);
        Sky.SetCloudParameter(SkyCloudParameter.Darkness, 0.1f);
        Sky.SetCloudParameter(SkyCloudParameter.Brightness, 1f);
        SetRainShown(false);
        if (GameTimeController.Instance is { } clock) clock.OnNewDayStartAction += OnNewDay;
    }

    public override void Update(float dt)
    {
        if (Sky == null) return;
        if (CurrentEvent is { Status: WeatherStatus.Stopped }) CurrentEvent = null;
        else if (GameTimeController.Instance is { } clock) CurrentEvent?.Tick(clock.GetDayProgress(), dt);
        if (RainObject != null && LevelManager.Instance?.Player is { } player)
            RainObject.Transform.Position = player.Position + new Vector3(0f, RainHeight, 0f);
    }

    public override void Unload()
    {
        Sounds?.StopAtmosphere(RainWeatherEvent.RainSound, 0f);
        StopAllRoutines();
        RainObject?.Destroy();
        RainObject = null;
        RainParticles = null;
        if (GameTimeController.Instance is { } clock) clock.OnNewDayStartAction -= OnNewDay;
    }

    /// <summary>
    /// Rolls the day's rain. A rain still running (the new day came from skipping hours) is stopped first, so its
    /// sound, particles and light never stay without an owner.
    /// </summary>
    public void OnNewDay()
    {
        var roll = GameRandom.Range(0f, 100f);
        if (GameTimeController.Instance?.GetCurrentMonth() is not { } month || roll >= month.RainChance) return;
        var rain = new RainWeatherEvent();
        rain.Setup(this, GameRandom.Range(0.1f, 0.6f), GameRandom.Range(30, 60), GameRandom.Range(120, 240), GameRandom.Range(30, 60));
        SetWeatherEvent(rain);
    }

    public void SetWeatherEvent(WeatherEvent weatherEvent)
    {
        if (CurrentEvent is { Status: not WeatherStatus.Stopped and not WeatherStatus.None } running) running.Stop();
        CurrentEvent = weatherEvent;
    }

    internal void SetRainShown(bool shown)
    {
        RainObject?.SetActive(shown);
        if (RainParticles == null) return;
        if (shown) RainParticles.Play();
        else RainParticles.Stop();
    }

    /// <summary>The template's rate is the rate at multiplier 1.</summary>
    internal void SetRainEmission(float multiplier)
    {
        if (RainParticles != null) RainParticles.Rate = _rainRate * multiplier;
    }
}
