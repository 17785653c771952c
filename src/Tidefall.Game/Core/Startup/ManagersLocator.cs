using Tidefall.Game.Core.Settings;

namespace Tidefall.Game.Core.Startup;

/// <summary>Finds a few managers by type for code that cannot hold a reference to them.</summary>
public static class ManagersLocator
{
    /// <summary>The settings manager; any other type (and a manager that does not exist yet) gives null.</summary>
    public static T? Get<T>() where T : class
    {
        object? candidate = null;
        if (typeof(T) == typeof(GameSettingsManager))
            candidate = GameManager.Instance?.DataManager?.GameResourcesManager?.SettingsManager;
        return candidate as T;
    }
}
