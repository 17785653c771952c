using Tidefall.Game.Context;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Player.Progression;

/// <summary>
/// The achievements of the catalogue with their progress, kept enciphered in the preferences under
/// "LOCAL_SAVE_ACHIEVEMENTS". Progress is written at each unlock, with every game save and when the game quits.
/// </summary>
public sealed class AchievementsController : Component
{
    public const string LocalSaveKey = "LOCAL_SAVE_ACHIEVEMENTS";

    private readonly Dictionary<string, AchievementProgress> _achievements = new(StringComparer.Ordinal);
    private bool _changed;

    /// <summary>Achievement id to its progress; only kinds with behaviour ("resource_mining") have one.</summary>
    public IReadOnlyDictionary<string, AchievementProgress> Achievements => _achievements;

    /// <summary>Reads the stored progress and builds a progress object for every achievement of the catalogue.</summary>
    public void Init()
    {
        var records = LocalRecords.Read(Engine.Preferences, LocalSaveKey);
        var at = SaveReading.Of(LocalSaveKey);
        foreach (var (id, template) in GameContext.Current.Catalogue.AchievementTemplates)
        {
            if (template.Type != ResourceMiningAchievement.TypeName) continue;
            _achievements[id] = new ResourceMiningAchievement(template, this, records.FindField(id), at.At(id));
        }
    }

    public JsonNode BuildSaveJson()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        foreach (var (id, progress) in _achievements) node.AddField(id, progress.ToJson());
        return node;
    }

    public void Save()
    {
        LocalRecords.Write(Engine.Preferences, LocalSaveKey, BuildSaveJson());
        _changed = false;
    }

    /// <summary>Writes the progress when it changed since it was last written.</summary>
    public void SaveIfChanged()
    {
        if (_changed) Save();
    }

    /// <summary>Called on every change of progress; the desktop has no platform to report to.</summary>
    public void ReportProgress(AchievementProgress progress) => _changed = true;

    public bool IsAuthenticated() => GameServicesHelper.GetInstance().IsAuthenticated();

    protected override void OnDestroyed()
    {
        SaveIfChanged();
        foreach (var progress in _achievements.Values)
        {
            if (progress is IDisposable listening) listening.Dispose();
        }
    }
}
