/*
 * Plays one-shot effects for player actions. Play maps the sound type to a clip name, choosing at
 * random among the step or swim variants, and passes it to the sound manager.
 */
using Tidefall.Game.Core.Sound;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Player.View;

/// <summary>The player's own sounds: steps, swimming, hurt and drinking, one new source each.</summary>
public sealed class PlayerViewSoundComponent : Component
{
    public const string Hurt = "player_hurt";

    private static readonly string[] GroundSteps = ["ground_step_1", "ground_step_2", "ground_step_3"];
    private static readonly string[] SwimSounds = ["swim_1", "swim_2", "swim_3"];
    private static readonly string[] ConcreteSteps = ["concrete_footsteps_1", "concrete_footsteps_2"];

    public void Play(PlayerSoundType type)
    {
        var name = type switch
        {
            PlayerSoundType.GroundStep => Pick(GroundSteps),
            PlayerSoundType.Swim => Pick(SwimSounds),
            PlayerSoundType.Hurt => Hurt,
            PlayerSoundType.DrinkWater => "drink_water",
            PlayerSoundType.ConcreteStep => Pick(ConcreteSteps),
            _ => null,
        };
        // A type without a case gives null and stays silent, and nothing plays while no
        // SoundManager instance exists.
        if (name != null) SoundManager.Instance?.PlayGameFxNewSource(name, 0f, 1f, false);
    }

    /// <summary>
    /// Needs a non-empty array, because an entry is indexed without a check.
    /// </summary>
    private static string Pick(string[] names) => names[GameRandom.Range(0, names.Length)];
}
