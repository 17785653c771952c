/*
 * Turns mining messages from the event bus into achievement progress, listening from construction
 * until unlock or disposal.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Player.Progression;

/// <summary>Counts the units mined of the item the template's "value" names; it stops listening once unlocked.</summary>
public sealed class ResourceMiningAchievement : AchievementProgress, IEventBusListener, IDisposable
{
    public const string TypeName = "resource_mining";

    public ResourceMiningAchievement(AchievementTemplate template, AchievementsController controller, JsonNode? record, SaveReading? at = null)
        : base(template, controller, record, at)
    {
        // Checked after the base constructor has taken the record, so an achievement already
        // unlocked never subscribes.
        if (!IsUnlocked) EventBusController.GetInstance().Subscribe(Topic.OnResourceMining, this);
    }

    public void OnEventBusMessage(EventBusMessage message)
    {
        // A template without a value counts nothing; a match adds the whole amount, so mining 5
        // units adds 5.
        if (message is ResourceMiningMessage mining && Template.Value != null && mining.Item.Names.Contains(Template.Value)) AddProgress(mining.Amount);
    }

    /// <summary>
    /// Can run again after an unlock, or with no subscription made, so unsubscribing must tolerate
    /// an absent listener.
    /// </summary>
    public void Dispose() => EventBusController.GetInstance().Unsubscribe(Topic.OnResourceMining, this);

    protected override void OnUnlocked() => Dispose();
}
