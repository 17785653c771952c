/*
 * Runs two separate loops from Tick: TickMusic swaps the calm and battle themes after a delay, and
 * TickZone swaps the looped atmosphere to match the player's surroundings. Init must run first,
 * since Tick does nothing before it. The music follows _isSafe, which Tick refreshes every few
 * seconds, while the atmosphere follows Zone, which DetectZone works out from the scene's content,
 * probes for water and the time of day. After Init only ChangeZone writes Zone, so the sound being
 * stopped is the one that zone started.
 */
using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Core.Sound;
using Tidefall.Game.Level.Zones;
using Tidefall.Game.World.Time;
using Tidefall.Game.World.Water;
using Tidefall.Host.Landscape;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.World.Ambience;

/// <summary>
/// The level's ambience and music: the looped sound of where the player stands (shore, forest by day or night,
/// under water, the bunker), and the calm theme turning to battle music while danger is near. A local sound zone
/// the player stands in owns the sound meanwhile, and everything here freezes.
/// </summary>
public sealed class WorldAmbientSoundsManager : Component, ILocalSoundZoneOwner
{
    public const string ObjectName = "AmbientSoundManager";
    public const string CalmMusic = "music_theme_1";
    public const string BattleMusic = "battle_music_theme_1";
    public const string BunkerAmbience = "Bunker";
    public const float SafetyCheckSeconds = 3f;
    public const float SafeRadius = 100f;
    public const float FirstCalmDelay = 1f;
    public const float BattleDelay = 2f;
    public const float CalmDelay = 5f;
    public const float ZoneCheckSeconds = 5f;
    public const float ProbeOffset = 40f;
    public const float ProbeHeight = 10f;
    public const float WaterRayLength = 40f;
    public const float NightStart = 0.9f;
    public const float NightEnd = 0.1f;

    /// <summary>
    /// Signs of the four diagonal probes, with Y used for world Z. Scaled by ProbeOffset they lie
    /// 40 m away on both axes, about 57 m from the player.
    /// </summary>
    private static readonly Vector2[] ProbeCorners = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    private IAmbienceListener? _player;
    private IWorldSoundChannels? _sounds;
    private SceneData? _scene;
    private bool _isSafe = true;
    private float _safetyTimer = SafetyCheckSeconds;
    private float _calmMusicDelay;
    private float _battleMusicDelay;
    /// <summary>
    /// Starts at zero, so the first tick that passes time detects the zone without waiting.
    /// </summary>
    private float _zoneTimer;
    private bool _enabled;
    private string? _theme;

    public PlayerGlobalSoundZone Zone { get; private set; }

    public bool IsInLocalZone { get; set; }

    public static WorldAmbientSoundsManager Create(Transform parent, IAmbienceListener? player, IWorldSoundChannels? sounds, SceneData? scene)
    {
        var manager = AssetResourcesManager.CreateEmptyObject(ObjectName, parent).AddComponent<WorldAmbientSoundsManager>();
        manager.Init(player, sounds, scene);
        return manager;
    }

    public void Init(IAmbienceListener? player, IWorldSoundChannels? sounds, SceneData? scene)
    {
        _player = player;
        _sounds = sounds;
        _scene = scene;
        Zone = PlayerGlobalSoundZone.None;
        RegisterLocalSoundZones();
        _enabled = true;
        // Only the calm delay is armed here. At normal tick lengths the calm theme starts after 1
        // s, before the first safety check at 3 s, and its start arms the battle delay.
        _calmMusicDelay = FirstCalmDelay;
    }

    public void RegisterLocalSoundZones()
    {
        foreach (var zone in Engine.Objects.FindAll<LocalSoundZone>()) zone.Initialize(this);
    }

    public void Tick(float dt)
    {
        // A local zone stops the timers as well, so on leaving it each countdown resumes where it
        // stood.
        if (!_enabled || _player == null || IsInLocalZone) return;
        _safetyTimer -= dt;
        if (_safetyTimer < 0f)
        {
            _safetyTimer = SafetyCheckSeconds;
            _isSafe = _player.IsSafe(SafeRadius);
        }
        TickMusic(dt);
        TickZone(dt);
    }

    public void Dispose()
    {
        StopZoneSound(0f);
        if (_theme != null) _sounds?.StopMusic(_theme, 1f);
        SceneObject.Destroy();
    }

    public PlayerGlobalSoundZone DetectZone()
    {
        if (_scene?.GetLevelContent(LevelContentType.AmbientSoundType) is BunkerAmbience) return PlayerGlobalSoundZone.Bunker;
        var p = _player?.Position ?? Vector3.Zero;
        foreach (var corner in ProbeCorners)
        {
            if (IsOverBigWater(new Vector3(p.X + corner.X * ProbeOffset, p.Y + ProbeHeight, p.Z + corner.Y * ProbeOffset)))
                return PlayerGlobalSoundZone.Beach;
        }
        // Without a clock it counts as midday. Night wraps past midnight, so 0.95 and 0.05 are
        // night, while exactly 0.9 and 0.1 are still day.
        var day = GameTimeController.Instance?.GetDayProgress() ?? 0.5f;
        return day > NightStart || day < NightEnd ? PlayerGlobalSoundZone.NightForest : PlayerGlobalSoundZone.Forest;
    }

    public bool IsOverBigWater(Vector3 point)
    {
        // A probe under the ground, as beside a steep hill, finds no water, and neither does a
        // level without terrain.
        if (Terrain.Active is not { } terrain || point.Y < terrain.SampleHeight(point)) return false;
        // Triggers are included so that a water volume made as a trigger can be hit. From 10 m
        // above the player the 40 m ray reaches 30 m below him.
        return PhysicsWorld.Install(Engine).Raycast(point, -Vector3.UnitY, out var hit, WaterRayLength, triggers: QueryTriggerInteraction.Collide)
            && hit.Collider?.GetComponent<WaterVolumeLogicComponent>() is { BigWater: true };
    }

    private void TickMusic(float dt)
    {
        // A delay above zero is a switch still to come; at zero or less that theme has had its
        // turn. A change of safety pauses the other countdown without resetting it: after battle
        // music starts, 3 s of safety leave about 2 of the 5 s, and the next safe spell needs only
        // those 2.
        if (_isSafe)
        {
            if (_calmMusicDelay <= 0f) return;
            _calmMusicDelay -= dt;
            if (_calmMusicDelay > 0f) return;
            SwitchTheme(CalmMusic, 3f, 0.05f);
            // Starting one theme arms the other, so the two can only alternate.
            _battleMusicDelay = BattleDelay;
        }
        else
        {
            if (_battleMusicDelay <= 0f) return;
            _battleMusicDelay -= dt;
            if (_battleMusicDelay > 0f) return;
            SwitchTheme(BattleMusic, 1f, 0.5f);
            _calmMusicDelay = CalmDelay;
        }
    }

    // Only the theme this manager started is stopped: the first theme of a level replaces none.
    private void SwitchTheme(string theme, float fadeIn, float volume)
    {
        if (_theme != null) _sounds?.StopMusic(_theme, 1f);
        _sounds?.PlayMusic(theme, fadeIn, volume, true);
        _theme = theme;
    }

    private void TickZone(float dt)
    {
        // Diving and surfacing are tested each tick and change the sound at once, bypassing the 5
        // s timer that spaces out the raycasts on land.
        if (_player!.IsUnderwater)
        {
            if (Zone == PlayerGlobalSoundZone.UnderWater) return;
            ChangeZone(PlayerGlobalSoundZone.UnderWater, 0f, 0.5f);
        }
        else if (Zone == PlayerGlobalSoundZone.UnderWater)
        {
            ChangeZone(DetectZone(), 0f, 0.5f);
            _zoneTimer = ZoneCheckSeconds;
        }
        else
        {
            _zoneTimer -= dt;
            if (_zoneTimer >= 0f) return;
            _zoneTimer = ZoneCheckSeconds;
            var detected = DetectZone();
            // An unchanged zone is left alone, so its loop plays on without a restart.
            if (detected != Zone) ChangeZone(detected, 2f, 2f);
        }
    }

    private void ChangeZone(PlayerGlobalSoundZone zone, float stopFade, float playFade)
    {
        // The stop must come before Zone changes, because it looks up the sound to stop from the
        // old value.
        StopZoneSound(stopFade);
        Zone = zone;
        PlayZoneSound(playFade);
    }

    private void PlayZoneSound(float fade)
    {
        if (ZoneSounds.For(Zone) is { } sound) _sounds?.PlayAtmosphere(sound, fade, 1f, true);
    }

    private void StopZoneSound(float fade)
    {
        if (ZoneSounds.For(Zone) is { } sound) _sounds?.StopAtmosphere(sound, fade);
    }
}
