using Tidefall.Game.Items;

namespace Tidefall.Game.Entities;

/// <summary>One ingredient line of a checkout: the item, how many are needed and available, and whether that is enough.</summary>
public readonly record struct ResourceCheckoutData(ItemBase Item, bool IsEnough, int Required, int Available);
