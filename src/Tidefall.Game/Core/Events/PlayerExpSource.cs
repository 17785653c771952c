namespace Tidefall.Game.Core.Events;

/// <summary>What an experience gain came from.</summary>
public enum PlayerExpSource
{
    Mining = 0,
    Crafting = 1,
    Fight = 2,
    Quest = 3,
}
