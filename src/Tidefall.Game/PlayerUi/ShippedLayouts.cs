using Tidefall.Game.Core.Assets;
using Tidefall.Host.Logging;

namespace Tidefall.Game.PlayerUi;

/// <summary>
/// Panels and dialogs of features still to come have a name but no layout yet: the HUD's buttons say so with a
/// warning instead of failing.
/// </summary>
internal static class ShippedLayouts
{
    public const string NotShippedMessage = "This build has no layout for ";

    public static bool Has(string name)
    {
        if (AssetResourcesManager.HasTemplate(name)) return true;
        Log.Warning(NotShippedMessage + name);
        return false;
    }
}
