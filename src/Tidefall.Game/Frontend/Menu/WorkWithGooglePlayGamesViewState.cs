/*
 * Tells the cloud view's two transfer buttons apart, with None for neither.
 */
namespace Tidefall.Game.Frontend.Menu;

public enum WorkWithGooglePlayGamesViewState
{
    None,
    PushSaveToCloud,
    GetSaveFromCloud,
}
