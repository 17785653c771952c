using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Player.Progression;

/// <summary>
/// The ratings of the catalogue, raised by "RatingUpdate" messages and kept enciphered in the preferences under
/// "LOCAL_SAVE_RATINGS", written with every game save and when the game quits.
/// </summary>
public sealed class RatingsController : Component, IEventBusListener
{
    public const string LocalSaveKey = "LOCAL_SAVE_RATINGS";

    private readonly Dictionary<string, RatingEntry> _ratings = new(StringComparer.Ordinal);
    private bool _changed;

    /// <summary>Rating name to its entry.</summary>
    public IReadOnlyDictionary<string, RatingEntry> Ratings => _ratings;

    public void Init()
    {
        var saved = LocalRecords.Read(Engine.Preferences, LocalSaveKey).ToIntDictionary();
        foreach (var (name, template) in GameContext.Current.Catalogue.RatingTemplates) _ratings[name] = new RatingEntry(template, saved.GetValueOrDefault(name));
        EventBusController.GetInstance().Subscribe(Topic.RatingUpdate, this);
    }

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message is not RatingUpdateMessage update || !_ratings.TryGetValue(update.RatingName, out var entry)) return;
        entry.Value += update.Value;
        ReportScore(entry);
    }

    public void Save()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        foreach (var (name, entry) in _ratings) node.AddField(name, entry.Value);
        LocalRecords.Write(Engine.Preferences, LocalSaveKey, node);
        _changed = false;
    }

    /// <summary>Writes the ratings when one changed since they were last written.</summary>
    public void SaveIfChanged()
    {
        if (_changed) Save();
    }

    /// <summary>Called on every change; the desktop has no platform to report to.</summary>
    public void ReportScore(RatingEntry entry) => _changed = true;

    public bool IsAuthenticated() => GameServicesHelper.GetInstance().IsAuthenticated();

    protected override void OnDestroyed()
    {
        EventBusController.GetInstance().Unsubscribe(Topic.RatingUpdate, this);
        SaveIfChanged();
    }
}
