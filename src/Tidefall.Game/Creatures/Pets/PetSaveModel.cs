/*
 * Carries a pet's vitals and mode to and from JSON through one shape that serves both directions.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Creatures.Pets;

/// <summary>A pet's hunger, energy and mode as its house saves them.</summary>
public sealed class PetSaveModel : ISaveRecord<PetSaveModel>
{
    /// <summary>
    /// Each entry ties a JSON key to a getter and a setter, so a property without an entry here is
    /// neither written nor read.
    /// </summary>
    private static readonly SaveRecordShape<PetSaveModel> Shape = new SaveRecordShape<PetSaveModel>()
        .Number("hunger", static r => r.Hunger, static (r, v) => r.Hunger = v)
        .Number("energy", static r => r.Energy, static (r, v) => r.Energy = v)
        .Text("pet_state", static r => r.PetState, static (r, v) => r.PetState = v);

    public float Hunger { get; set; }

    public float Energy { get; set; }

    public string PetState { get; set; } = "";

    public static PetSaveModel FromJson(JsonNode node, SaveReading? at = null) => Shape.Read(new(), node, at);

    public JsonNode ToJson() => Shape.Write(this);
}
