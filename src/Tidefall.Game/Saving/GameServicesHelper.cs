namespace Tidefall.Game.Saving;

/// <summary>The game-services sign-in and cloud saves; start-up only creates and initialises it.</summary>
public sealed class GameServicesHelper
{
    private static GameServicesHelper? _instance;

    public GameServicesHelper() => _instance = this;

    public static GameServicesHelper GetInstance() => _instance ??= new GameServicesHelper();

    public void Init()
    {
    }
}
