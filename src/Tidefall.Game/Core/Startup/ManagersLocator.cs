using Tidefall.Game.Core.Settings;
using Tidefall.Game.PlayerUi.Inventory;
using Tidefall.Game.World;

namespace Tidefall.Game.Core.Startup;

/// <summary>Finds a few managers by type for code that cannot hold a reference to them.</summary>
public static class ManagersLocator
{
    /// <summary>The settings manager or the player's inbox; any other type (and one that does not exist yet) gives null.</summary>
    public static T? Get<T>() where T : class
    {
        object? candidate = null;
        if (typeof(T) == typeof(GameSettingsManager))
            candidate = GameManager.Instance?.DataManager?.GameResourcesManager?.SettingsManager;
        else if (typeof(T) == typeof(PlayerInbox))
            candidate = GlobalWorldController.Instance?.PlayerEntity?.Inbox;
        return candidate as T;
    }
}
