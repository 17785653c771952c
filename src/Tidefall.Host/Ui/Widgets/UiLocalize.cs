using Tidefall.Host.Objects;

namespace Tidefall.Host.Ui.Widgets;

/// <summary>Keeps the label on its object showing the text of <see cref="Key"/> in the current language.</summary>
public sealed class UiLocalize : Component
{
    private string _key = "";
    private bool _listening;

    /// <summary>The localization key whose text the label shows.</summary>
    public string Key
    {
        get => _key;
        set
        {
            _key = value ?? "";
            Apply();
        }
    }

    /// <summary>Use the key's " Mobile" variant when the table has one.</summary>
    public bool PreferMobileVariant { get; set; }

    private void Apply()
    {
        if (!_listening) return;
        var label = GetComponent<UiLabel>();
        if (label != null) label.Text = Localization.Localization.Get(_key, PreferMobileVariant);
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        Localization.Localization.EnsureLoaded(Engine.Content);
        Localization.Localization.LanguageChanged += Apply;
        _listening = true;
        Apply();
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        _listening = false;
        Localization.Localization.LanguageChanged -= Apply;
    }
}
