/*
 * Drives the player view inside a fully booted game and checks walking, driving, swimming,
 * continuing, dying, damage and the HUD. Each test calls StartNewGame, which waits for the base
 * island, and then closes the help panel, because input stays off while that is open. Keys are set
 * on the engine's input state and take effect as Frames steps the host, so frame counts are
 * durations: 50 frames are one second. World and Player read the current singletons on each use,
 * which keeps them right after a level change. The constructor freezes the static game clock and
 * Dispose must release it.
 */
using System.Globalization;
using System.Numerics;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Level;
using Tidefall.Game.Player.View;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.PlayerUi.Dialogs;
using Tidefall.Game.PlayerUi.Help;
using Tidefall.Game.World;
using Tidefall.Host.Input;
using Tidefall.Host.Logging;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>The player view in a game started through the real start-up on the stand-in base island.</summary>
public sealed class PlayerGameScenarioTests : IDisposable
{
    private const float Dt = 0.02f;

    private readonly GameBoot _boot = new();

    /// <summary>
    /// The clock is static and would stay frozen for later tests if Dispose did not reset it. Field
    /// initializers run first, so _boot is constructed before the freeze, but Start is only called
    /// after it.
    /// </summary>
    public PlayerGameScenarioTests() => GameClock.Freeze(new DateTime(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc));

    public void Dispose()
    {
        _boot.Dispose();
        GameClock.Reset();
    }

    private static GlobalWorldController World => GlobalWorldController.Instance!;

    /// <summary>
    /// Fails unless a level with a player view of exactly this type is loaded, so poses needed
    /// after a return to the menu must be copied into locals first.
    /// </summary>
    private static PlayerViewController Player => Assert.IsType<PlayerViewController>(LevelManager.Instance!.PlayerView);

    private InputState Input => _boot.Host.Engine.Input;

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _boot.Host.Step(1, Dt);
        }
    }

    /// <summary>Turns the player toward the first heading with nothing to bump into over <paramref name="distance"/>; the island's producers are placed at random.</summary>
    private void FaceClearGround(float distance)
    {
        var physics = Tidefall.Host.Physics.PhysicsWorld.Install(_boot.Host.Engine);
        var collider = Player.Movement!.GetCharacterController()!;
        // The cast starts within the player's own body, so the collider is off during the search
        // to keep it from being the first hit. It has to come back on before the next frame moves
        // the player.
        collider.Enabled = false;
        for (var yaw = 0f; yaw < 360f; yaw += 15f)
        {
            var rotation = Tidefall.Host.Mathematics.Angles.Euler(0, yaw, 0);
            var forward = Vector3.Transform(Vector3.UnitZ, rotation);
            var from = Player.Transform.Position + new Vector3(0, 1f, 0);
            if (physics.SphereCast(from, 0.5f, forward, out _, distance, triggers: Tidefall.Host.Physics.QueryTriggerInteraction.Ignore)) continue;
            Player.Transform.Rotation = rotation;
            break;
        }
        collider.Enabled = true;
    }

    /// <summary>
    /// Boots the game and returns once the island is the current scene and the world has left its
    /// transition. The scene name alone would not do, as it can match while the transition is still
    /// running. Logged errors go into the failure message.
    /// </summary>
    private void StartNewGame()
    {
        _boot.Start();
        GameBoot.Game.MainMenuController!.StartNewGame();
        Assert.True(_boot.Host.StepUntil(() => LevelManager.Instance?.CurrentSceneData?.SceneName == "PlayerBaseIsland" && !World.IsInTransition(), 1200),
            "the base island did not load: " + string.Join(" | ", _boot.Errors));
    }

    [Fact]
    public void A_new_game_starts_the_view_at_the_start_pose_and_the_help_dialog_holds_its_input_until_closed()
    {
        StartNewGame();
        // The start pose, lifted onto the stand-in island's ground where it lies a little higher.
        var pose = Player.Transform.Position;
        Assert.Equal((0f, -20f), (pose.X, pose.Z));
        Assert.InRange(pose.Y, 6f, 6.3f);
        // The quality settings set the draw distance once the location has loaded.
        var far = GameSettingsManager.GetViewDistance(GameSettingsManager.Settings.Graphics);
        // The player camera ends where the long-distance camera begins, so both planes must equal
        // the view distance from the settings. Otherwise the two ranges would overlap or leave a
        // gap.
        Assert.Equal((far, far), (Player.Cameras!.PlayerCamera!.FarClipPlane, Player.Cameras.PlayerLongDistanceCamera!.NearClipPlane));
        // The integer 1 means one decimal place here, whereas float third arguments such as 1f are
        // tolerances.
        Assert.Equal(90f, Player.Transform.EulerAngles.Y, 1);
        Assert.False(Player.InputHandler!.IsEnabled);
        Assert.False(Input.CursorCaptured);
        Assert.Single(_boot.Host.Engine.Objects.FindAll<UiHelpPanel>()).Close();
        Frames(2);
        Assert.True(Player.InputHandler.IsEnabled);
        Assert.True(Input.CursorCaptured);

        Frames(20);
        // The 20 clear units exceed the longest walk accepted below, 16 + 1, so an obstacle cannot
        // shorten it.
        FaceClearGround(20f);
        Frames(10);
        var start = Player.Transform.Position;
        var heading = Player.Transform.Forward;
        Input.SetKey(Key.W, true);
        Frames(100);
        Input.SetKey(Key.W, false);
        Frames(2);
        var walked = Player.Transform.Position - start;
        // 100 frames of 0.02 s are 2 s, and 16 units in that time make a walking speed of 8 units
        // per second. Height is left out because the ground may rise or fall.
        Assert.Equal(16f, new Vector2(walked.X, walked.Z).Length(), 1f);
        // A dot product above 0.99 allows about 8 degrees between the path and the heading.
        Assert.True(Vector3.Dot(Vector3.Normalize(walked with { Y = 0 }), heading) > 0.99f, $"walked {walked} off the heading {heading}");
        Assert.Equal(Player.Transform.Position, World.PlayerEntity!.LocalPosition);

        // Driving, the world's pose follows the seat, so a save in the vehicle stores the seat.
        var seat = new Tidefall.Host.Objects.SceneObject(_boot.Host.Engine, "Seat").Transform;
        seat.Position = new Vector3(30, 7, -25);
        var unit = new SeatOnlyUnit(seat);
        Player.EnterControlUnit(unit);
        Frames(3);
        Assert.Equal(seat.Position, World.PlayerEntity.LocalPosition);
        Player.ExitControlUnit(unit);
        Assert.Null(Player.CurrentControlUnit());
        // Leaves 0.6 s after the exit before a new start height is read. The earlier start
        // predates the walk and the drive and cannot serve for the jump.
        Frames(30);
        start = Player.Transform.Position;

        Input.SetKey(Key.Space, true);
        Frames(8);
        Input.SetKey(Key.Space, false);
        Assert.True(Player.Transform.Position.Y > World.PlayerEntity.LocalPosition.Y - 0.01f);
        Assert.True(Player.Transform.Position.Y > start.Y + 0.3f, "Space did not jump");

        // Into the sea east of the start: the chest goes under first, then, swimming down, the head.
        Player.Transform.Position = new Vector3(300, 3.6f, -20);
        Frames(5);
        Assert.IsType<Tidefall.Game.Player.Movement.SurfaceSwimMovementState>(Player.Movement!.CurrentState);
        // A pitch of 50 degrees points the view downward, so holding W swims down instead of along
        // the surface.
        Player.Cameras.CamerasRotationRoot!.LocalEulerAngles = new Vector3(50, 0, 0);
        Input.SetKey(Key.W, true);
        Frames(60);
        Input.SetKey(Key.W, false);
        Frames(2);
        Assert.True(Player.IsUnderwater());
        // Being under water replaces the far plane taken from the graphics settings with a fixed
        // 20.
        Assert.Equal(20f, Player.Cameras.PlayerCamera!.FarClipPlane);
        Assert.Empty(_boot.Errors);
    }

    [Fact]
    public void Continue_restores_the_pose_the_view_wrote_into_the_world()
    {
        StartNewGame();
        Assert.Single(_boot.Host.Engine.Objects.FindAll<UiHelpPanel>()).Close();
        Frames(2);
        Player.Transform.Position = new Vector3(10, 6.5f, -30);
        // Turns the player away from the start yaw of 90, just as the position above differs from
        // the start pose. A continue that put the player back at the start would therefore fail.
        Player.Movement!.AddYaw(-45f);
        Frames(60);
        var pose = Player.Transform.Position;
        var yaw = Player.Transform.EulerAngles.Y;
        var menu = GameBoot.Game.MainMenuController!;
        // The pose and yaw are copied before this point because the view is gone once the menu has
        // loaded.
        GameBoot.Game.OnApplicationQuit();
        menu.ReturnToMainMenu();
        Assert.True(_boot.Host.StepUntil(() => menu.MainMenuLoaded && !menu.IsBusy && menu.MenuPanel != null, 600));
        // Proves the old view is gone, so the pose compared after the continue belongs to a newly
        // created one.
        Assert.Null(LevelManager.Instance?.PlayerView);
        menu.ContinueGame();
        Assert.True(_boot.Host.StepUntil(() => LevelManager.Instance?.CurrentSceneData?.SceneName == "PlayerBaseIsland" && !World.IsInTransition(), 1200));
        Assert.Equal(pose.X, Player.Transform.Position.X, 0.01f);
        Assert.Equal(pose.Z, Player.Transform.Position.Z, 0.01f);
        Assert.Equal(yaw, Player.Transform.EulerAngles.Y, 0.5f);
        Assert.Empty(_boot.Errors);
    }

    [Fact]
    public void After_the_death_camera_an_island_respawns_in_place_and_the_bunker_sends_the_player_home()
    {
        StartNewGame();
        Assert.Single(_boot.Host.Engine.Objects.FindAll<UiHelpPanel>()).Close();
        Frames(2);
        Player.Transform.Position = new Vector3(40, 7, 40);
        // Calls the step that follows the death camera directly, without killing the player, so
        // only the choice between respawning here and travelling home is tested.
        Player.ContinueAfterDeath();
        Frames(2);
        var respawn = LevelManager.Instance!.CurrentSceneData!.RespawnPosition;
        Assert.Equal(respawn.X, Player.Transform.Position.X, 0.01f);
        Assert.Equal(respawn.Z, Player.Transform.Position.Z, 0.01f);
        var dialog = Assert.Single(_boot.Host.Engine.Objects.FindAll<UiAfterDeathDialog>());
        Assert.False(Player.InputHandler!.IsEnabled);
        dialog.Close();
        Frames(2);
        Assert.True(Player.InputHandler.IsEnabled);

        var bunker = World.Places!.FindPlace("Bunker1Scene")!;
        World.RequestTravel(bunker, bunker.Scene.AfterTravelPosition, bunker.Scene.AfterTravelRotation, null);
        Assert.True(_boot.Host.StepUntil(() => LevelManager.Instance?.CurrentSceneData?.SceneName == "Bunker1Scene" && !World.IsInTransition(), 1200));
        Player.ContinueAfterDeath();
        // No frame runs after the call, so the journey home is still pending and can be read. The
        // after-death dialog must not open in the bunker.
        Assert.Equal("PlayerBaseIsland", World.PendingTravel?.Place.Scene.SceneName);
        Assert.Empty(_boot.Host.Engine.Objects.FindAll<UiAfterDeathDialog>());
        Assert.Empty(_boot.Errors);
    }

    [Fact]
    public void E_on_the_garage_door_opens_it()
    {
        StartNewGame();
        Assert.Single(_boot.Host.Engine.Objects.FindAll<UiHelpPanel>()).Close();
        Frames(2);
        var door = Assert.Single(_boot.Host.Engine.Objects.FindAll<Tidefall.Game.Level.Doors.GarageDoorController>());
        // Identity rotation looks along +Z, so standing 3 units away on the door's -Z side faces
        // the player toward it.
        Player.Transform.SetPositionAndRotation(door.Transform.Position + new Vector3(0, 0.3f, -3f), Quaternion.Identity);
        Frames(10);
        Input.SetKey(Key.E, true);
        Frames(5);
        Input.SetKey(Key.E, false);
        Frames(5);
        Assert.True(door.IsOpen);
        Assert.Empty(_boot.Errors);
    }

    /// <summary>
    /// Counts active sources only. Callers compare it with an earlier count, so a hurt sound that
    /// is still active does not disturb the result.
    /// </summary>
    private int HurtSounds() => _boot.Host.Engine.Objects.FindAll<Tidefall.Game.Core.Sound.SoundSourceController>()
        .Count(s => s.Name == PlayerViewSoundComponent.Hurt && s.IsActive());

    [Fact]
    public void A_killing_hit_saves_before_the_hurt_sound_starts_the_death_camera_and_shows_no_flash()
    {
        StartNewGame();
        Assert.Single(_boot.Host.Engine.Objects.FindAll<UiHelpPanel>()).Close();
        Frames(2);
        var stats = World.PlayerEntity!.Stats.MainStats;
        var flash = Player.Ui!.UiScreenEffectsController!;

        Player.TakeDamage(10f);
        Assert.False(flash.IsReady);
        Assert.Equal(1, HurtSounds());
        // Three seconds let the first hit's flash run out. IsReady is false while a flash plays,
        // so the later check on the killing hit needs it to be true beforehand.
        Frames(150);
        Assert.True(flash.IsReady);

        // No count can be -1, so the comparison below also fails if the save is never announced.
        var hurtAtSave = -1;
        var listener = new SaveListener(() => hurtAtSave = HurtSounds());
        Tidefall.Game.Core.Events.EventBusController.GetInstance().Subscribe(Tidefall.Game.Core.Events.Topic.SaveGame, listener);
        var hurtBefore = HurtSounds();
        // Taking 50 more than the current health kills whatever is left. The listener runs inside
        // this call, so hurtAtSave holds the number of sounds at the moment of the save: equal to
        // hurtBefore there, one higher once the call returns.
        Player.TakeDamage(stats.Health.Value + 50f);
        Tidefall.Game.Core.Events.EventBusController.GetInstance().Unsubscribe(Tidefall.Game.Core.Events.Topic.SaveGame, listener);
        Assert.Equal(hurtBefore, hurtAtSave);
        Assert.Equal(hurtBefore + 1, HurtSounds());
        Assert.True(flash.IsReady);
        Assert.False(((Tidefall.Game.Creatures.Hits.IHitable)Player).IsAlive);
        // A dead player takes no more damage and hears nothing.
        Player.TakeDamage(5f);
        Assert.Equal(hurtBefore + 1, HurtSounds());

        // The death camera tilts the view up, then the player respawns here with the after-death dialog.
        Frames(20);
        // An upward pitch is negative and reads as its wrapped value, for example -30 as 330.
        // Anything above 200 therefore means looking up, while a downward pitch such as 50 stays
        // small.
        Assert.True(Player.Cameras!.CamerasRotationRoot!.LocalEulerAngles.X > 200f, "the view did not tilt up");
        Frames(60);
        Assert.Single(_boot.Host.Engine.Objects.FindAll<UiAfterDeathDialog>());
        Assert.True(((Tidefall.Game.Creatures.Hits.IHitable)Player).IsAlive);
        Assert.Empty(_boot.Errors);
    }

    /// <summary>
    /// The damage is (speed - 10) * 5: a landing at 14 costs 4 * 5 = 20, and one at exactly 10 is
    /// still free.
    /// </summary>
    [Theory]
    [InlineData(-14f, 20f)]
    [InlineData(-10f, 0f)]
    public void A_landing_faster_than_10_costs_5_health_per_unit_beyond(float landingSpeed, float damage)
    {
        StartNewGame();
        Assert.Single(_boot.Host.Engine.Objects.FindAll<UiHelpPanel>()).Close();
        Frames(2);
        var health = World.PlayerEntity!.Stats.MainStats.Health;
        var before = health.Value;
        // Setting the speed and switching to the ground state stands for the landing, so no real
        // fall is needed. No frame passes between the two health readings, which keeps gradual
        // stat changes out of the difference.
        Player.Movement!.Context!.VerticalSpeed = landingSpeed;
        Player.Movement.SwitchState<Tidefall.Game.Player.Movement.GroundMovementState>();
        Assert.Equal(before - damage, health.Value, 0.01f);
    }

    /// <summary>
    /// Runs the callback while the message is being delivered, and only for SaveGameSync, so other
    /// messages on the topic are ignored.
    /// </summary>
    private sealed class SaveListener(Action onSave) : Tidefall.Game.Core.Events.IEventBusListener
    {
        public void OnEventBusMessage(Tidefall.Game.Core.Events.EventBusMessage message)
        {
            if (message.Name == Tidefall.Game.Core.Events.EventBusNames.SaveGame.SaveGameSync) onSave();
        }
    }

    /// <summary>
    /// Gives the key one frame down and one frame up, so the game sees both the press and the
    /// release before the next step.
    /// </summary>
    private void Press(Key key)
    {
        Input.SetKey(key, true);
        Frames(1);
        Input.SetKey(key, false);
        Frames(1);
    }

    private bool Warned(string text) => _boot.Logged.Contains((LogType.Warning, text));

    [Fact]
    public void A_new_game_shows_both_huds_with_the_players_stats_level_clock_and_income()
    {
        StartNewGame();
        Assert.Single(_boot.Host.Engine.Objects.FindAll<UiHelpPanel>()).Close();
        Frames(5);

        var ui = Player.Ui!;
        var hud = ui.PlayerHudPanel!;
        var common = ui.CommonHudPanel!;
        Assert.True(hud.IsShown && common.IsShown);
        var stats = GlobalWorldController.Instance!.PlayerEntity!.Stats.MainStats;
        var life = common.StatsView!.LifeStatsView!;
        Assert.Equal(Shown(stats.Health.Value), life.HealthView!.CurrentLevelLabel!.Text);
        Assert.Equal(Shown(stats.Hunger.Value), life.HungerView!.CurrentLevelLabel!.Text);
        Assert.Equal(Shown(stats.Thirst.Value), life.ThirstView!.CurrentLevelLabel!.Text);
        Assert.Equal(Shown(stats.Energy.Value), life.SleepView!.CurrentLevelLabel!.Text);
        Assert.Equal("Lvl. 1", common.StatsView.PlayerLevelView!.CurrentLevelLabel!.Text);
        Assert.Matches(@"^\d{1,2} : \d\d$", common.GameTimeWidget!.TimeLabel!.Text);
        Assert.Matches(@"^-?\d+ °C$", common.GameTemperatureWidget!.TemperatureLabel!.Text);
        Assert.True(hud.CrosshairView!.CircleCrosshairView!.IsShown);
        Assert.True(hud.EmptyHandsViewHud!.IsShown);

        // What mining publishes: the wood's icon and "+3" for two seconds.
        var wood = ItemBaseManager.GetInstance().ItemsByName["wood"];
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.NotificationEvents, EventBusNames.NotificationEvents.ItemHolder,
            ResourceIncomeNotification.CreateItemIncome(wood, 3, true)));
        var income = hud.ResourceIncomeWidget!;
        // The label is read without stepping a frame, so the widget has to react while the message
        // is being published.
        Assert.Equal("+3", income.ResChangedAmount!.Text);
        Assert.True(income.ResourceIcon!.SceneObject.ActiveSelf);
        // Brackets the two seconds: after 95 frames (1.9 s) the widget must still show, and after
        // 105 (2.1 s) it must be gone.
        Frames(95);
        Assert.True(income.IsShown);
        Frames(10);
        Assert.False(income.IsShown);

        // C is the HUD's craft button. I, Esc and their panels are played through in the inventory screen's and
        // the front end's scenarios.
        Press(Key.C);
        Assert.True(ui.CraftPanel is { IsAlive: true });
        ui.CraftPanel.Close();
        Frames(30);

        Player.ShowDamageFlash();
        Frames(8);
        Assert.True(ui.UiScreenEffectsController!.WidgetToFade!.Alpha > 0.2f);
        Assert.Empty(_boot.Errors);
    }

    /// <summary>
    /// Formats a stat the way the HUD labels must print it: rounded to a whole number, with halves
    /// going to the even neighbour, so 79.5 and 80.5 both give 80.
    /// </summary>
    private static string Shown(float value) => ((int)MathF.Round(value, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);
}
