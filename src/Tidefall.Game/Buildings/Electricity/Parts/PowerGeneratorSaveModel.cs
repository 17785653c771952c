/*
 * Saves a generator's own id and its hub's id, adding no fields itself.
 */
namespace Tidefall.Game.Buildings.Electricity.Parts;

public sealed class PowerGeneratorSaveModel() : PowerPartSaveModel<PowerGeneratorSaveModel>(PartShape())
{
    public const string Type = "PowerGeneratorSaveModelComponent";

    public override string TypeName() => Type;
}
