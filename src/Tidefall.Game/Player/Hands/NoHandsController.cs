namespace Tidefall.Game.Player.Hands;

/// <summary>The view while placing objects: no hands and no triggers.</summary>
public sealed class NoHandsController : BaseHandsController;
