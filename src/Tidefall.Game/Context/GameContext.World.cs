using Tidefall.Game.Entities.Services;
using Tidefall.Game.World.Time;
using Tidefall.Game.World.WorldItems;

namespace Tidefall.Game.Context;

public sealed partial class GameContext
{
    private GameTimeController? _clock;
    private INearWorldItemPicker? _nearItemPicker;

    /// <summary>
    /// What the gameplay components ask of the player (inventory, coins, panels, targets): no player at all until
    /// start-up installs the player's side; tests install their own.
    /// </summary>
    public IEntityGameplayServices GameplayServices { get; set; } = new NoPlayerGameplayServices();

    /// <summary>The game clock; there is one while a world is built.</summary>
    public GameTimeController Clock => _clock ?? throw NotWired("game time controller (no world is built)");

    /// <summary>The player's near-item tracker while a player is in the level, which world items offer themselves to.</summary>
    public INearWorldItemPicker? NearItemPicker => _nearItemPicker;

    internal GameTimeController? ClockIfAny => _clock;

    internal void Attach(GameTimeController clock) => _clock = clock;

    internal void Attach(INearWorldItemPicker picker) => _nearItemPicker = picker;

    internal void Detach(GameTimeController clock) => Clear(ref _clock, clock);

    internal void Detach(INearWorldItemPicker picker) => Clear(ref _nearItemPicker, picker);
}
