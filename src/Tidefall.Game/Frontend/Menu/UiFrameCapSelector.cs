using System.Globalization;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Frontend.Menu;

/// <summary>The desktop's frame cap in the options: two arrows step through the layout's choices; 0 means no cap.</summary>
public sealed class UiFrameCapSelector : UiBaseWidgetView
{
    public const string NoCapKey = "menu-frame_cap_none";

    private int _index;

    public SceneObject? PrevButton { get; set; }

    public SceneObject? NextButton { get; set; }

    public UiLabel? ValueLabel { get; set; }

    /// <summary>Frames a second the player can choose, in order; 0 for no cap.</summary>
    public List<int> Choices { get; set; } = [];

    public int Value => Choices.Count == 0 ? 0 : Choices[_index];

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (PrevButton != null) UiEventListener.Get(PrevButton).Clicked += () => Step(-1);
        if (NextButton != null) UiEventListener.Get(NextButton).Clicked += () => Step(+1);
        Draw();
    }

    /// <summary>Shows the choice equal to <paramref name="cap"/>, else the nearest one.</summary>
    public void SetValue(int cap)
    {
        if (Choices.Count == 0) return;
        var best = 0;
        for (var i = 1; i < Choices.Count; i++)
        {
            if (Math.Abs(Choices[i] - cap) < Math.Abs(Choices[best] - cap)) best = i;
        }
        _index = best;
        Draw();
    }

    private void Step(int delta)
    {
        if (Choices.Count == 0) return;
        _index = Math.Clamp(_index + delta, 0, Choices.Count - 1);
        Draw();
    }

    private void Draw()
    {
        if (ValueLabel != null) ValueLabel.Text = Value > 0 ? Value.ToString(CultureInfo.InvariantCulture) : Localization.Get(NoCapKey);
    }
}
