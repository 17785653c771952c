/*
 * Runs a help browser over a fixed table of categories and items. OnInit copies the table into
 * lists, makes all the buttons once and shows the categories; from then on clicks only switch
 * grids, relabel buttons and move State. A click finds its category or content template through
 * the key stored for the button, so SetKey must run whenever a button changes meaning. The item
 * buttons are shared by all categories, and SelectedCategoryIndex remembers which one to list
 * again when Back leaves the content.
 */
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Layout;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Help;

/// <summary>
/// A three-level help browser: categories, their items, and the content template an item names. Back climbs one
/// level; closing destroys everything it made.
/// </summary>
public sealed class UiGameHelpView : UiBaseDialogView
{
    /// <summary>
    /// Each string serves as a localization key for a button's text; an item's string is also the
    /// name of the content template that OnItemClicked instantiates.
    /// </summary>
    private static readonly (string Category, string[] Items)[] Table =
    [
        ("help_cat-resource_mining", ["help_resource_mining-stone", "help_resource_mining-wood", "help_resource_mining-meat", "help_resource_mining-cloth", "help_resource_mining-ore", "help_resource_mining-water"]),
        ("help_cat-hunt", ["help_hunt-common", "help_hunt-paw_button"]),
        ("help_cat-resource_conversion", ["help_resource_conversion-campfire", "help_resource_conversion-furnace", "help_resource_conversion-well"]),
        ("help_cat-building", ["help_building-foundation", "help_building-walls", "help_building-floor", "help_building-destroy_elements"]),
        ("help_cat-interaction_with_objects", ["help_interaction-common", "help_interaction-interior"]),
        ("help_cat-car", ["help_car-common", "help_car-gasoline", "help_car-parts"]),
        ("help_cat-weapon", ["help_weapons-knife", "help_weapons-ax", "help_weapons-crowbar", "help_weapons-bow", "help_weapons-pistol", "help_weapons-rifle"]),
    ];

    /// <summary>
    /// Parallel to _items: the same index gives a category's key here and its item keys there.
    /// </summary>
    private readonly List<string> _categories = [];
    private readonly List<List<string>> _items = [];
    private readonly List<SceneObject> _itemButtons = [];
    /// <summary>
    /// The current key of each button. Item buttons get a new one each time a category is listed.
    /// </summary>
    private readonly Dictionary<SceneObject, string> _buttonKeys = [];

    public SceneObject? CloseWindowButton { get; set; }

    public SceneObject? BackButton { get; set; }

    public SceneObject? ContentPlacer { get; set; }

    public UiGrid? CategoryButtonsGrid { get; set; }

    public UiGrid? CategoryItemsGrid { get; set; }

    /// <summary>The template key of every category and item button.</summary>
    public string ButtonPrefab { get; set; } = "";

    public int SelectedCategoryIndex { get; private set; }

    public HelpScreenState State { get; private set; }

    public SceneObject? ShownContent { get; private set; }

    public IReadOnlyList<SceneObject> ItemButtons => _itemButtons;

    public string KeyOf(SceneObject button) => _buttonKeys.GetValueOrDefault(button, "");

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (CloseWindowButton != null) UiEventListener.Get(CloseWindowButton).Clicked += Close;
        if (BackButton != null) UiEventListener.Get(BackButton).Clicked += OnBackClicked;
        SelectedCategoryIndex = 0;
        BuildTables();
        CreateButtons();
        ShowCategories();
    }

    /// <summary>
    /// Appends without clearing, so it must run once, and before CreateButtons, which sizes the
    /// button set from these lists.
    /// </summary>
    public void BuildTables()
    {
        for (var i = 0; i < Table.Length; i++)
        {
            _categories.Add(Table[i].Category);
            foreach (var item in Table[i].Items) AddItem(item, i);
        }
    }

    /// <summary>
    /// Adds empty lists until the index exists: with no lists yet, index 2 makes three and puts the
    /// item in the last.
    /// </summary>
    public void AddItem(string itemKey, int categoryIndex)
    {
        while (_items.Count <= categoryIndex) _items.Add([]);
        _items[categoryIndex].Add(itemKey);
    }

    public void CreateButtons()
    {
        foreach (var category in _categories)
        {
            if (AddButton(CategoryButtonsGrid, category) is { } button) UiEventListener.Get(button).Clicked += () => OnCategoryClicked(button);
        }
        // One button per item of the longest category is enough for all of them. The longest here
        // have six items, so six buttons are made, and a two-item category hides four.
        var longest = _items.Count == 0 ? 0 : _items.Max(l => l.Count);
        for (var i = 0; i < longest; i++)
        {
            // The key stays empty until ShowItems assigns the real one. A button that could not be
            // made is skipped, which leaves _itemButtons shorter but without nulls.
            if (AddButton(CategoryItemsGrid, "") is not { } button) continue;
            // The handler captures the button, not a key, so it reads whatever key the button
            // holds when clicked.
            UiEventListener.Get(button).Clicked += () => OnItemClicked(button);
            _itemButtons.Add(button);
        }
    }

    public void ShowCategories()
    {
        State = HelpScreenState.Categories;
        CategoryItemsGrid?.SceneObject.SetActive(false);
        CategoryButtonsGrid?.SceneObject.SetActive(true);
        CategoryButtonsGrid?.Reposition();
        BackButton?.SetActive(false);
    }

    public void OnCategoryClicked(SceneObject button)
    {
        CategoryButtonsGrid?.SceneObject.SetActive(false);
        State = HelpScreenState.Items;
        // IndexOf gives -1 for an unknown key; Max turns that into the first category.
        SelectedCategoryIndex = Math.Max(0, _categories.IndexOf(KeyOf(button)));
        ShowItems(SelectedCategoryIndex);
        BackButton?.SetActive(true);
    }

    /// <summary>
    /// Also called by Back from SelectedItem, so it activates the grid itself. An index past the
    /// lists shows no items, and items beyond the number of buttons are left out.
    /// </summary>
    public void ShowItems(int index)
    {
        CategoryItemsGrid?.SceneObject.SetActive(true);
        var items = index < _items.Count ? _items[index] : [];
        for (var i = 0; i < _itemButtons.Count; i++)
        {
            var button = _itemButtons[i];
            var shown = i < items.Count;
            button.SetActive(shown);
            if (shown) SetKey(button, items[i]);
        }
        CategoryItemsGrid?.Reposition();
    }

    /// <summary>
    /// The Back button stays visible from the item list. If the template cannot be made,
    /// ShownContent is null but the state still advances, so Back returns to the list as usual.
    /// </summary>
    public void OnItemClicked(SceneObject button)
    {
        ShownContent = AssetResourcesManager.InstantiateChild(ContentPlacer ?? SceneObject, KeyOf(button));
        CategoryItemsGrid?.SceneObject.SetActive(false);
        State = HelpScreenState.SelectedItem;
    }

    public void OnBackClicked()
    {
        switch (State)
        {
            case HelpScreenState.Items:
                BackButton?.SetActive(false);
                ShowCategories();
                break;
            case HelpScreenState.SelectedItem:
                // The content is destroyed on the way back because each item click instantiates a
                // new one.
                ShownContent?.Destroy();
                ShownContent = null;
                State = HelpScreenState.Items;
                ShowItems(SelectedCategoryIndex);
                break;
        }
    }

    private SceneObject? AddButton(UiGrid? grid, string key)
    {
        var button = AssetResourcesManager.InstantiateChild(grid?.SceneObject ?? SceneObject, ButtonPrefab);
        if (button != null) SetKey(button, key);
        return button;
    }

    /// <summary>
    /// Key and label text change together, so what a button says matches what its click does. The
    /// label is searched among inactive children too, so hidden ones are also relabelled.
    /// </summary>
    private void SetKey(SceneObject button, string key)
    {
        _buttonKeys[button] = key;
        if (button.GetComponentInChildren<UiLabel>(includeInactive: true) is { } label) label.Text = Localization.Get(key);
    }
}
