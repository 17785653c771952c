using Tidefall.Game.Core.Events;
using Tidefall.Game.Saving.Cloud;
using Tidefall.Host;
using Tidefall.Host.Logging;
using Tidefall.Host.Platform.GameServices;

namespace Tidefall.Game.Saving;

/// <summary>
/// Signs the player in and out of the platform's game services and owns the cloud saves. All state is static, so
/// every instance sees the same platform.
/// </summary>
public sealed class GameServicesHelper
{
    public const string LoginSuccessfulEventName = EventBusNames.SocialConnectionEvents.GpgsLoginSuccessful;
    public const string LoginFailedEventName = EventBusNames.SocialConnectionEvents.GpgsLoginFailed;
    public const string LogoutSuccessfulEventName = EventBusNames.SocialConnectionEvents.GpgsLogoutSuccessful;

    private static GameServicesHelper? _instance;

    static GameServicesHelper() => StaticReset.Register(Reset);

    public static IGameServicesPlatform? Platform { get; private set; }

    public static CloudSavesManager? CloudSaves { get; private set; }

    public static GameServicesHelper GetInstance() => _instance ??= new GameServicesHelper();

    /// <summary>Sets up the desktop's local game services under the data directory.</summary>
    public void Init() => Init(null);

    /// <summary>
    /// Sets up <paramref name="platform"/> (the local game services when null) and the cloud saves; later calls do
    /// nothing. A platform that is an engine system joins the frame loop here.
    /// </summary>
    public void Init(IGameServicesPlatform? platform)
    {
        if (Platform != null) return;
        var engine = Engine.Current;
        platform ??= new LocalGameServices(engine.Paths.DataDirectory);
        // The local stand-in answers from the frame loop, after its simulated delay.
        if (platform is IEngineSystem system) engine.AddSystem(system);
        platform.DebugLogging = true;
        Platform = platform;
        CloudSaves = new CloudSavesManager();
        CloudSaves.Init();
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

    private static void Reset()
    {
        _instance = null;
        Platform = null;
        CloudSaves = null;
    }
}
