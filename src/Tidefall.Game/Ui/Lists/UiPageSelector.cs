using Tidefall.Game.Ui.Buttons;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Layout;

namespace Tidefall.Game.Ui.Lists;

/// <summary>A row of page buttons that shows which page of a slide view is current and jumps to a page on click.</summary>
public sealed class UiPageSelector : Component
{
    private readonly List<ButtonController> _pageButtons = [];
    private UiSlideScreenView? _slideView;
    private bool _bound;

    public UiGrid? PageButtonsGrid { get; set; }

    /// <summary>The layout of one page button, carrying a <see cref="ButtonController"/>.</summary>
    public Template? PageButtonTemplate { get; set; }

    public IReadOnlyList<ButtonController> PageButtons => _pageButtons;

    public void Bind(UiSlideScreenView slideView)
    {
        _slideView = slideView;
        // Binding again (pages were added) replaces the buttons instead of adding a second row.
        foreach (var old in _pageButtons) old.SceneObject.Destroy();
        _pageButtons.Clear();
        if (PageButtonsGrid != null && PageButtonTemplate != null)
        {
            for (var i = 0; i < slideView.GetPageCount(); i++)
            {
                var obj = Engine.Templates.Instantiate(PageButtonTemplate, PageButtonsGrid.Transform);
                var button = obj.GetComponent<ButtonController>() ?? obj.AddComponent<ButtonController>();
                UiEventListener.Get(obj).Clicked += () => OnPageButtonClicked(obj);
                _pageButtons.Add(button);
            }
            PageButtonsGrid.Reposition();
        }
        _bound = true;
    }

    public void SelectPage(int index)
    {
        if (_bound && index >= 0 && index < _pageButtons.Count) Highlight(_pageButtons[index]);
    }

    public void Highlight(ButtonController button)
    {
        foreach (var b in _pageButtons)
        {
            if (b.IconSprite != null) b.IconSprite.Enabled = false;
        }
        if (button.IconSprite != null) button.IconSprite.Enabled = true;
    }

    public void OnPageButtonClicked(SceneObject buttonObject)
    {
        var index = _pageButtons.FindIndex(b => b.SceneObject == buttonObject);
        if (index < 0) return;
        Highlight(_pageButtons[index]);
        _slideView?.CenterOnPage(index);
    }
}
