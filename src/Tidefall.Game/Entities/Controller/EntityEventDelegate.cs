namespace Tidefall.Game.Entities.Controller;

/// <summary>Handles an entity event; two handlers are the same when their target and method match.</summary>
public delegate void EntityEventDelegate(object? payload);
