using Tidefall.Game.Core.Events;
using Tidefall.Game.Saving.Cloud;
using Tidefall.Host;
using Tidefall.Host.Logging;
using Tidefall.Host.Platform.GameServices;

namespace Tidefall.Game.Saving;

/// <summary>
/// Signs the player in and out of the platform's game services and owns the cloud saves. The state is the engine's,
/// so every instance in one engine sees the same platform.
/// </summary>
public sealed class GameServicesHelper
{
    public const string LoginSuccessfulEventName = EventBusNames.SocialConnectionEvents.GpgsLoginSuccessful;
    public const string LoginFailedEventName = EventBusNames.SocialConnectionEvents.GpgsLoginFailed;
    public const string LogoutSuccessfulEventName = EventBusNames.SocialConnectionEvents.GpgsLogoutSuccessful;

    /// <summary>The current engine's platform services; null before <see cref="Init(IGameServicesPlatform?)"/>.</summary>
    public static IGameServicesPlatform? Platform => Current.Platform;

    /// <summary>The current engine's cloud saves; null before <see cref="Init(IGameServicesPlatform?)"/>.</summary>
    public static CloudSavesManager? CloudSaves => Current.CloudSaves;

    /// <summary>The current engine's helper.</summary>
    public static GameServicesHelper GetInstance() => Current.Helper;

    private static Services Current => Engine.Current.State<Services>();

    /// <summary>Sets up the desktop's local game services under the data directory.</summary>
    public void Init() => Init(null);

    /// <summary>
    /// Sets up <paramref name="platform"/> (the local game services when null) and the cloud saves; later calls do
    /// nothing. A platform that is an engine system joins the frame loop here.
    /// </summary>
    public void Init(IGameServicesPlatform? platform)
    {
        var engine = Engine.Current;
        var services = engine.State<Services>();
        if (services.Platform != null) return;
        platform ??= new LocalGameServices(engine.Paths.DataDirectory);
        // The local stand-in answers from the frame loop, after its simulated delay.
        if (platform is IEngineSystem system) engine.AddSystem(system);
        platform.DebugLogging = true;
        services.Platform = platform;
        services.CloudSaves = new CloudSavesManager();
        services.CloudSaves.Init();
    }

    public bool IsAuthenticated() => Platform is { IsAuthenticated: true };

    public void Login()
    {
        if (Platform == null || IsAuthenticated()) return;
        Platform.Authenticate(OnLoginResult);
    }

    public void Logout()
    {
        if (!IsAuthenticated()) return;
        Platform!.SignOut();
        if (!IsAuthenticated()) Publish(LogoutSuccessfulEventName);
    }

    private static void OnLoginResult(bool success)
    {
        if (success)
        {
            Log.Info("Login into Google Play Games was successful");
            Publish(LoginSuccessfulEventName);
        }
        else
        {
            Log.Info("Login into Google Play Games was FAILED");
            Publish(LoginFailedEventName);
        }
    }

    private static void Publish(string name) =>
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.SocialConnectionEvents, name, null));

    // One engine's game services.
    private sealed class Services
    {
        public readonly GameServicesHelper Helper = new();
        public IGameServicesPlatform? Platform;
        public CloudSavesManager? CloudSaves;
    }
}
