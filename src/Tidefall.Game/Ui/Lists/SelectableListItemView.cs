using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Ui.Lists;

/// <summary>One entry of a <see cref="SelectableList"/>: a label and a look for each of the two states.</summary>
public sealed class SelectableListItemView : Component
{
    public bool Selected { get; set; }

    public UiLabel? Label { get; set; }

    public SceneObject? SelectedState { get; set; }

    public SceneObject? UnSelectedState { get; set; }

    public SelectableList? ParentList { get; set; }

    protected override void OnStarted() => UiEventListener.Get(SceneObject).Clicked += OnClick;

    public void OnClick() => SelectByUser();

    /// <summary>Marks itself selected before the list's selection runs, so a click never moves the list.</summary>
    public void SelectByUser()
    {
        Selected = true;
        ParentList?.Click(GetName());
        ApplyState();
    }

    public void ApplyState()
    {
        SelectedState?.SetActive(Selected);
        UnSelectedState?.SetActive(!Selected);
    }

    public void Deselect()
    {
        Selected = false;
        ApplyState();
    }

    public void SetLabel(string text)
    {
        if (Label != null) Label.Text = text;
    }

    public string GetName() => Label?.Text ?? "";
}
