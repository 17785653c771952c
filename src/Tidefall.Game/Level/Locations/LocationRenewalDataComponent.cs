/*
 * Holds the moment a location last renewed and the hours that must pass before the next renewal.
 * It carries that moment between the entity's save record and LocationRenewalLogicComponent, which
 * compares it with the clock.
 */
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Templates;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Level.Locations;

public sealed class LocationRenewalDataComponent : EntityDataComponent
{
    /// <summary>Real hours between renewals.</summary>
    [TemplateField]
    public float HoursToRenewal { get; set; }

    public DateTime RenewalTime { get; set; }

    public LocationRenewalSaveModel? SaveModel { get; private set; }

    /// <summary>A first visit starts the period now.</summary>
    protected override void ReadSaveModel()
    {
        SaveModel = Entity!.GetSaveModelComponent<LocationRenewalSaveModel>();
        if (SaveModel != null)
        {
            RenewalTime = SaveModel.RenewalTime;
            return;
        }
        SaveModel = new LocationRenewalSaveModel();
        Entity.AddSaveModelComponent(SaveModel);
        // Counting from now, not from the new record's minimum date, keeps a first visit from
        // renewing at once.
        RenewalTime = GameClock.UtcNow;
    }

    protected override void WriteSaveModel()
    {
        // Covers a write with no read before it.
        if (SaveModel == null)
        {
            SaveModel = new LocationRenewalSaveModel();
            Entity!.AddSaveModelComponent(SaveModel);
        }
        SaveModel.RenewalTime = RenewalTime;
    }
}
