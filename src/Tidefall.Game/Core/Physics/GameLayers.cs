using System.Collections.Frozen;

namespace Tidefall.Game.Core.Physics;

/// <summary>
/// The game's physics and drawing layers and the masks built from them. Templates carry the numbers; this table
/// names them, and a content test keeps every template on a named layer.
/// </summary>
public static class GameLayers
{
    public const int Default = 0;

    /// <summary>Ghosts, sensors and every trigger but snap points: the player's aiming rays pass it.</summary>
    public const int IgnoreRaycast = 2;

    public const int Water = 4;

    public const int PlayerBody = 8;

    /// <summary>What the hands camera draws.</summary>
    public const int Hands = 9;

    /// <summary>Creatures' body parts: they take hits but block no mover and are not baked into the ground.</summary>
    public const int CreatureBodyParts = 11;

    /// <summary>A limp body's parts: they lie on the ground and on what is built there, and touch nothing else.</summary>
    public const int Ragdoll = 12;

    public const int WorldItem = 13;

    public const int Map = 30;

    /// <summary>The player figure, drawn in the inventory's preview.</summary>
    public const int Figure = 31;

    /// <summary>Everything but the layer the aiming rays pass.</summary>
    public const int AllButIgnoreRaycast = ~(1 << IgnoreRaycast);

    /// <summary>The player's world cameras: all but the player's own body, the hands and the map miniature.</summary>
    public const int PlayerCameraMask = ~((1 << PlayerBody) | (1 << Hands) | (1 << Map));

    public const int HandsCameraMask = 1 << Hands;

    /// <summary>What a furniture part's rays and bounds test against when its data names nothing else.</summary>
    public const int FurnitureRaycastMask = (1 << Default) | (1 << WorldItem) | (1 << 14) | (1 << 16);

    /// <summary>
    /// What the bunker's cameras and ceiling turrets see along: walls, doors and the player stand on the default
    /// layer; loose world items block a line too.
    /// </summary>
    public const int SecuritySightMask = (1 << Default) | (1 << WorldItem) | (1 << 14) | (1 << 18) | (1 << 23);

    /// <summary>Every named layer by number.</summary>
    public static FrozenDictionary<int, string> Names { get; } = new Dictionary<int, string>
    {
        [Default] = nameof(Default),
        [IgnoreRaycast] = nameof(IgnoreRaycast),
        [Water] = nameof(Water),
        [PlayerBody] = nameof(PlayerBody),
        [Hands] = nameof(Hands),
        [CreatureBodyParts] = nameof(CreatureBodyParts),
        [Ragdoll] = nameof(Ragdoll),
        [WorldItem] = nameof(WorldItem),
        [Map] = nameof(Map),
        [Figure] = nameof(Figure),
    }.ToFrozenDictionary();
}
