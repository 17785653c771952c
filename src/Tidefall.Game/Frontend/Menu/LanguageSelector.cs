using Tidefall.Game.Context;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Frontend.Menu;

/// <summary>
/// Steps through the settings' languages with two arrows and shows the flag and name of the current one. A change
/// applies and is stored at once, whether or not the options are saved afterwards.
/// </summary>
public sealed class LanguageSelector : UiBaseWidgetView
{
    private readonly Dictionary<string, LanguageChoice> _choices = new(StringComparer.Ordinal);
    private GameSettingsManager? _settings;

    public SceneObject? PrevLanguageButton { get; set; }

    public SceneObject? NextLanguageButton { get; set; }

    public UiSprite? FlagSprite { get; set; }

    public UiLabel? LanguageLabel { get; set; }

    /// <summary>The flag and shown name of each language, from the layout.</summary>
    public List<LanguageChoice> Languages { get; set; } = [];

    public event Action<string>? OnLanguageChanged;

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        _settings = GameContext.Current.SettingsManager;
        if (PrevLanguageButton != null) UiEventListener.Get(PrevLanguageButton).Clicked += () => Change(static s => s.PreviousLanguage());
        if (NextLanguageButton != null) UiEventListener.Get(NextLanguageButton).Clicked += () => Change(static s => s.NextLanguage());
        foreach (var choice in Languages) _choices.TryAdd(choice.Language, choice);
        Draw(_settings.GetCurrentLanguage());
    }

    public void ShowLanguage(string language)
    {
        Draw(language);
        OnLanguageChanged?.Invoke(language);
    }

    private void Change(Func<GameSettingsManager, string> step)
    {
        if (_settings != null) ShowLanguage(step(_settings));
    }

    /// <summary>A language without a row shows its own name and keeps the last flag.</summary>
    private void Draw(string language)
    {
        var choice = _choices.GetValueOrDefault(language);
        if (FlagSprite != null && choice != null) FlagSprite.SpriteName = choice.FlagSprite;
        if (LanguageLabel != null) LanguageLabel.Text = choice?.ShownName ?? language;
    }
}
