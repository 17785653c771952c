/*
 * Drives WorldAmbientSoundsManager by hand in a headless engine and compares the sound calls it
 * makes, recorded as text. The constructor sets up physics, ground, a clock at noon and a listener
 * near the origin. A test then changes these inputs, creates the manager through Manager and
 * advances it with Tick or Run. Water and zones are created before Manager is called, because the
 * one host step that readies them happens inside it. Time passes for the manager through the
 * ticks, while the clock stays where the test put it.
 */
using System.Numerics;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Level.Zones;
using Tidefall.Game.World.Ambience;
using Tidefall.Game.World.Time;
using Tidefall.Host.Landscape;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.World.Ambience;

public sealed class WorldAmbientSoundsTests : IDisposable
{
    /// <summary>
    /// The day cycle has 1200 units, 50 to an hour, so 600 is 12:00.
    /// </summary>
    private const float Noon = 600f;

    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly FakeSoundChannels _sounds = new();
    private readonly Listener _player = new();
    private readonly GameTimeController _clock;

    public WorldAmbientSoundsTests()
    {
        _host.Engine.ComponentTypes.RegisterAssembly(typeof(WorldAmbientSoundsManager).Assembly);
        PhysicsWorld.Install(_host.Engine);
        new SceneObject(_host.Engine, "Terrain").AddComponent<Terrain>().Heightfield =
            new Heightfield(5, new Vector3(-100, 0, -100), new Vector2(200, 200));
        _clock = new SceneObject(_host.Engine, "Clock").AddComponent<GameTimeController>();
        _clock.CycleTime = Noon;
        _player.Position = new Vector3(0, 2, 0);
    }

    /// <summary>
    /// Static state outlives the host, so it is reset as well; otherwise one test could see what
    /// another left behind.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        Tidefall.Host.StaticReset.ResetAll();
    }

    /// <summary>
    /// The coordinates are part of the template name, so two volumes at different places get names
    /// of their own. With water at (40, 40) the box reaches from 30 to 50 on both axes, which
    /// leaves a player at the origin outside it: the shore is heard from a distance. The flag is
    /// spelled out because C# would print True, which is not JSON.
    /// </summary>
    private void Water(float x, float z, bool big)
    {
        _host.Engine.Templates.Register("test/water" + x + z, $$"""
            { "name": "water", "position": [{{x}}, 0, {{z}}], "components": [
              { "type": "BoxCollider", "isTrigger": true, "size": [20, 10, 20] },
              { "type": "WaterVolumeLogicComponent", "bigWater": {{(big ? "true" : "false")}} } ] }
            """);
        _host.Engine.Templates.Instantiate("test/water" + x + z);
    }

    /// <summary>
    /// The host steps once between adding the component and Init, so that scene objects made so far
    /// are started before the manager looks at the world. A null ambience leaves the scene without
    /// an ambient type, and the sound then follows from water and time.
    /// </summary>
    private WorldAmbientSoundsManager Manager(string? ambience = null)
    {
        var scene = new SceneData(JsonNode.Parse("""{ "SceneName": "S" }"""));
        if (ambience != null) scene.SetLevelContent(LevelContentType.AmbientSoundType, ambience);
        var manager = new SceneObject(_host.Engine, "Ambience").AddComponent<WorldAmbientSoundsManager>();
        _host.Step();
        manager.Init(_player, _sounds, scene);
        return manager;
    }

    /// <summary>
    /// The filter also lets stops, volume changes and effects through, so an unexpected call of
    /// those kinds breaks the exact comparisons.
    /// </summary>
    private List<string> Atmosphere() => _sounds.Calls.Where(c => c.Contains("Atmosphere")).ToList();

    /// <summary>
    /// Cycle 1140 is 22:48 and 60 is 01:12, both night. Water not marked big leaves the daytime
    /// birds in place, and a scene ambience wins even over a big water nearby.
    /// </summary>
    [Theory]
    [InlineData(40f, 40f, true, Noon, null, "sea_shore_sounds")]
    [InlineData(-40f, -40f, true, Noon, null, "sea_shore_sounds")]
    [InlineData(40f, 40f, false, Noon, null, "birds_sounds")]
    [InlineData(0f, 0f, false, Noon, null, "birds_sounds")]
    [InlineData(0f, 0f, false, 1140f, null, "night_nature_sounds")]
    [InlineData(0f, 0f, false, 60f, null, "night_nature_sounds")]
    [InlineData(40f, 40f, true, Noon, "Bunker", "bunker_ambient_sound")]
    public void The_first_tick_plays_the_sound_of_where_the_player_stands(float waterX, float waterZ, bool big, float cycle, string? ambience, string sound)
    {
        // Zero means a case without water.
        if (waterX != 0f) Water(waterX, waterZ, big);
        _clock.CycleTime = cycle;
        var manager = Manager(ambience);
        manager.Tick(0.1f);
        Assert.Equal([$"PlayAtmosphere {sound} 2"], Atmosphere());
    }

    /// <summary>
    /// Water changes fade in over 0.5 s and cut the old sound at once, while a change of place
    /// fades both over 2 s. After surfacing, 49 ticks make 4.9 s and change nothing; the next 0.2 s
    /// passes the five seconds. The count of 5 is the first play plus two stop and play pairs.
    /// </summary>
    [Fact]
    public void Diving_and_surfacing_switch_in_the_same_tick_and_other_changes_wait_five_seconds()
    {
        Water(40f, 40f, true);
        var manager = Manager();
        manager.Tick(0.1f);
        _player.IsUnderwater = true;
        manager.Tick(0.1f);
        Assert.Equal(["StopAtmosphere sea_shore_sounds 0", "PlayAtmosphere underwater_sounds 0.5"], Atmosphere()[1..]);
        _player.IsUnderwater = false;
        manager.Tick(0.1f);
        Assert.Equal(["StopAtmosphere underwater_sounds 0", "PlayAtmosphere sea_shore_sounds 0.5"], Atmosphere()[3..]);
        _player.Position = new Vector3(500, 2, 500);
        for (var i = 0; i < 49; i++) manager.Tick(0.1f);
        Assert.Equal(5, Atmosphere().Count);
        manager.Tick(0.2f);
        Assert.Equal(["StopAtmosphere sea_shore_sounds 2", "PlayAtmosphere birds_sounds 2"], Atmosphere()[5..]);
    }

    /// <summary>
    /// The runs add up to 0.9, 1.1, 4.9, 5.2, 11.1 and 11.3 s, so each expected switch is bracketed
    /// by a check shortly before and one shortly after it. Changing one duration shifts the later
    /// ones too.
    /// </summary>
    [Fact]
    public void The_calm_theme_starts_after_one_second_battle_music_two_seconds_after_danger_and_calm_five_after_safety()
    {
        var manager = Manager();
        Run(manager, 0.9f);
        Assert.DoesNotContain(_sounds.Calls, c => c.StartsWith("PlayMusic"));
        Run(manager, 0.2f);
        Assert.Equal("PlayMusic music_theme_1 3", _sounds.Calls.Last(c => c.Contains("Music")));
        // No battle theme played yet, so none is stopped (the sound manager warns of a stop of a silent theme).
        Assert.DoesNotContain(_sounds.Calls, c => c.StartsWith("StopMusic"));
        _player.Safe = false;
        // The danger is seen at the next safety check (3 s into the level), the battle theme 2 s later.
        Run(manager, 3.8f);
        Assert.DoesNotContain("PlayMusic battle_music_theme_1 1", _sounds.Calls);
        Run(manager, 0.3f);
        Assert.Equal("PlayMusic battle_music_theme_1 1", _sounds.Calls[^1]);
        _player.Safe = true;
        // Seen safe at the check of 6.2 s, calm again 5 s later.
        Run(manager, 5.9f);
        Assert.Equal("PlayMusic battle_music_theme_1 1", _sounds.Calls.Last(c => c.Contains("Music")));
        Run(manager, 0.2f);
        Assert.Equal("PlayMusic music_theme_1 3", _sounds.Calls.Last(c => c.Contains("Music")));
    }

    /// <summary>
    /// Ten seconds would be enough for both the first ambience and the calm theme, so an empty list
    /// shows that neither timer led to a call. One tick after leaving, the ambience plays.
    /// </summary>
    [Fact]
    public void A_local_sound_zone_freezes_the_ambience_and_music()
    {
        var zone = new SceneObject(_host.Engine, "Zone").AddComponent<LocalSoundZone>();
        var manager = Manager();
        Assert.True(zone.IsInitialized);
        manager.IsInLocalZone = true;
        Run(manager, 10f);
        Assert.Empty(_sounds.Calls);
        manager.IsInLocalZone = false;
        manager.Tick(0.1f);
        Assert.Contains("PlayAtmosphere birds_sounds 2", _sounds.Calls);
    }

    /// <summary>
    /// The run of 1.5 s passes the one second the calm theme waits for, so there is music to stop.
    /// The object is checked after a further host step.
    /// </summary>
    [Fact]
    public void Dispose_stops_the_zone_sound_and_the_music_and_goes()
    {
        var manager = Manager();
        Run(manager, 1.5f);
        manager.Dispose();
        _host.Step();
        Assert.Equal(["StopAtmosphere birds_sounds 0", "StopMusic music_theme_1 1"], _sounds.Calls[^2..]);
        Assert.False(manager.IsAlive);
    }

    /// <summary>
    /// The 0.01 of slack absorbs the rounding error of adding 0.1 repeatedly: 0.9 s gives nine
    /// ticks, and never a tenth because the sum came out just below 0.9.
    /// </summary>
    private static void Run(WorldAmbientSoundsManager manager, float seconds)
    {
        for (var t = 0f; t < seconds - 0.01f; t += 0.1f) manager.Tick(0.1f);
    }

    private sealed class Listener : IAmbienceListener
    {
        public Vector3 Position { get; set; }

        public bool IsUnderwater { get; set; }

        public bool Safe { get; set; } = true;

        /// <summary>
        /// The radius is ignored, so safety is whatever the test last set.
        /// </summary>
        public bool IsSafe(float radius) => Safe;
    }
}
