namespace Tidefall.Host.Ui.Effects;

/// <summary>A UI component the UI system steps each frame with real time (scroll momentum, springs, carets).</summary>
internal interface IUiAnimated
{
    void UiUpdate(float realDelta);
}
