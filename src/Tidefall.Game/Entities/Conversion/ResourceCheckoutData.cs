using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Entities.Conversion;

/// <summary>One ingredient line of a checkout: the item, how many are needed and available, and whether that is enough.</summary>
public readonly record struct ResourceCheckoutData(ItemBase Item, bool IsEnough, int Required, int Available);
