namespace Tidefall.Game.Creatures.Pets;

/// <summary>What the pet panel reads and sets of the dog: energy and hunger (0 to 100) and whether it follows.</summary>
public interface IPet
{
    float Energy { get; }

    float Hunger { get; }

    PetState State { get; }

    /// <summary>A new mode is stored and restarts the pet's behaviour; the same mode changes nothing.</summary>
    void SetPetState(PetState state);
}
