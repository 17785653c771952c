/*
 * Tags a ShowNotificationUiEvent with the place its notification belongs to.
 */
namespace Tidefall.Game.Core.UiEvents;

/// <summary>Where a notification belongs.</summary>
public enum GameNotificationType
{
    AddItemToPlayerInventory = 0,
    PlayerAction = 1,
    PlayerInventory = 2,
    Global = 3,
}
