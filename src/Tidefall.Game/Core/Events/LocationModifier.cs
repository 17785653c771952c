namespace Tidefall.Game.Core.Events;

/// <summary>The modifier a location carries while the player is in it.</summary>
public readonly record struct LocationModifier(LocationModifierType ModifierType, bool AdditionMode);
