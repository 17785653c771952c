using Tidefall.Game.Core.Ui;

namespace Tidefall.Game.Ui.Views;

/// <summary>A view the display manager opens on the screen: it knows its name and screen and registers itself there.</summary>
public abstract class UiBaseRootView : UiBaseView
{
    /// <summary>The template name it was opened with.</summary>
    public new string Name { get; set; } = "";

    public UiBaseScreenView? OwningScreen { get; private set; }

    public void InitRoot(string name, UiBaseScreenView screen, IReadOnlyDictionary<string, object?>? parameters)
    {
        Name = name;
        OwningScreen = screen;
        Init(parameters);
        // A view that closed itself while it set up (missing parameters) must not stay counted as open.
        if (!IsAlive) return;
        Register();
        IsShownFlag = true;
    }

    public void Register() => OwningScreen?.AddRootView(this);

    public void Unregister() => OwningScreen?.RemoveRootView(this);

    public void Close()
    {
        Unregister();
        DestroyView();
    }

    public void ApplyColorSchemes()
    {
        foreach (var setter in GetComponentsInChildren<UiColorSchemeSetter>(includeInactive: true)) setter.ApplyColor();
    }

    protected override void OnCreate() => ApplyColorSchemes();
}
