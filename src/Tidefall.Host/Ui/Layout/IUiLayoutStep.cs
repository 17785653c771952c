namespace Tidefall.Host.Ui.Layout;

/// <summary>A UI component that arranges its children during the layout pass, before they are laid out.</summary>
internal interface IUiLayoutStep
{
    void OnLayoutStep();
}
