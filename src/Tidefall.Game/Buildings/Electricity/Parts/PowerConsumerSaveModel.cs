/*
 * Saves a consumer in the shared part shape, adding no field of its own.
 */
namespace Tidefall.Game.Buildings.Electricity.Parts;

public sealed class PowerConsumerSaveModel() : PowerPartSaveModel<PowerConsumerSaveModel>(PartShape())
{
    public const string Type = "PowerConsumerSaveModelComponent";

    public override string TypeName() => Type;
}
