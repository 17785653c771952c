using Tidefall.Host.Objects;

namespace Tidefall.Host.Ui;

/// <summary>Keeps the label on its object showing the text of <see cref="Key"/> in the current language.</summary>
public sealed class UiLocalize : Component
{
    private string _key = "";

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
        if (SceneObject == null || !IsActiveAndEnabled) return;
        var label = GetComponent<UiLabel>();
        if (label != null) label.Text = Localization.Localization.Get(_key, PreferMobileVariant);
    }

    protected internal override void OnEnabled()
    {
        Localization.Localization.EnsureLoaded(Engine.Content);
        Localization.Localization.LanguageChanged += Apply;
        Apply();
    }

    protected internal override void OnDisabled() => Localization.Localization.LanguageChanged -= Apply;
}
