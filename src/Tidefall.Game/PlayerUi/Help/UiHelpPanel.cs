/*
 * Shows one help category at a time in a scrolling list and marks its tab. OnInit binds each tab
 * button to a category key and opens "common"; a tab click runs the same pair of calls,
 * SelectCategoryButton for the marker and ShowCategory for the rows. ShowCategory looks the
 * entries up in the catalogue, has CreateItemViews add rows when there are too few, binds the rows
 * it needs and parks the rest under InactiveRoot. The row pool only grows while the panel lives.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Ui.Buttons;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Tweens;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Layout;
using Tidefall.Host.Ui.Scrolling;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Help;

/// <summary>
/// The help dialog of "HelpMenuPanel": eight category tabs over one scrolling list of "HelpData.json" entries. The
/// rows are made once, alternating two row templates, and reused by every category.
/// </summary>
public sealed class UiHelpPanel : UiBaseDialogView
{
    public const string FirstItemTemplate = "HelpList1Item";
    public const string SecondItemTemplate = "HelpList2Item";
    public const float MarkerSeconds = 0.25f;

    /// <summary>
    /// Row i shows entry i of the current category; rows past its last entry are inactive but stay
    /// in this list for reuse.
    /// </summary>
    private readonly List<UiHelpDialogListItemView> _itemViews = [];
    private UiBackgroundIconLabelButton? _selectedButton;
    private Tween? _selectTween;
    private Tween? _deselectTween;

    public SceneObject? CloseButton { get; set; }

    public UiScrollView? ScrollView { get; set; }

    public UiGrid? Grid { get; set; }

    public SceneObject? InactiveRoot { get; set; }

    public UiBackgroundIconLabelButton? CommonCategoryButton { get; set; }

    public UiBackgroundIconLabelButton? InventoryCategoryButton { get; set; }

    public UiBackgroundIconLabelButton? ResourceMiningCategoryButton { get; set; }

    public UiBackgroundIconLabelButton? CraftCategoryButton { get; set; }

    public UiBackgroundIconLabelButton? BuildingCategoryButton { get; set; }

    public UiBackgroundIconLabelButton? WeaponsCategoryButton { get; set; }

    public UiBackgroundIconLabelButton? VehiclesCategoryButton { get; set; }

    public UiBackgroundIconLabelButton? HelpersCategoryButton { get; set; }

    public IReadOnlyList<UiHelpDialogListItemView> ItemViews => _itemViews;

    public UiBackgroundIconLabelButton? SelectedButton => _selectedButton;

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (CloseButton != null) UiEventListener.Get(CloseButton).Clicked += Close;
        BindCategory(CommonCategoryButton, "common");
        BindCategory(InventoryCategoryButton, "inventory");
        BindCategory(ResourceMiningCategoryButton, "resource_mining");
        BindCategory(CraftCategoryButton, "craft");
        BindCategory(BuildingCategoryButton, "building");
        BindCategory(WeaponsCategoryButton, "weapons");
        BindCategory(VehiclesCategoryButton, "vehicles");
        BindCategory(HelpersCategoryButton, "helpers");
        SelectCategoryButton(CommonCategoryButton);
        ShowCategory("common");
    }

    /// <summary>
    /// An unknown key is logged and leaves the rows of the previous category in place.
    /// </summary>
    public void ShowCategory(string key)
    {
        if (!GameContext.Current.Catalogue.HelpTopics.TryGetValue(key, out var topic))
        {
            Log.Error($"HelpData.json: no help category \"{key}\"");
            return;
        }
        var entries = topic.Entries;
        // Only the shortfall is made: with 3 rows and 5 entries, 2 are added. A later category of
        // 2 entries then uses rows 0 and 1 and parks the other 3.
        if (entries.Count > _itemViews.Count) CreateItemViews(entries.Count - _itemViews.Count);
        for (var i = 0; i < _itemViews.Count; i++)
        {
            var view = _itemViews[i];
            if (i < entries.Count)
            {
                view.SceneObject.SetActive(true);
                view.Bind(ScrollView, entries[i]);
                view.Transform.SetParent(Grid?.Transform, keepWorldPose: false);
                // A row coming back from InactiveRoot would not necessarily land in its old place,
                // so the index is set to keep the children in entry order.
                view.Transform.SetSiblingIndex(i);
            }
            else
            {
                view.SceneObject.SetActive(false);
                view.Transform.SetParent(InactiveRoot?.Transform, keepWorldPose: false);
            }
        }
        Grid?.Reposition();
        // Comes after the grid has laid out the new rows, so a category does not open at the
        // scroll position of the one before.
        ScrollView?.ResetPosition();
    }

    /// <summary>Moves the tab marker: the old tab's icon folds to 0, the new one's opens to 1.</summary>
    public void SelectCategoryButton(UiBackgroundIconLabelButton? button)
    {
        // Nothing is selected on the first call, so there is no marker to fold. The old button's
        // tween must start before _selectedButton is overwritten below.
        if (_selectedButton != null)
        {
            // The earlier fold is completed rather than just stopped, so quick clicks do not leave
            // an older tab's marker half folded.
            _deselectTween?.Kill(complete: true);
            _deselectTween = ScaleMarker(_selectedButton.GetIconSprite(), 0f);
        }
        _selectedButton = button;
        _selectTween?.Kill(complete: true);
        _selectTween = ScaleMarker(button?.GetIconSprite(), 1f);
    }

    /// <summary>
    /// On a template without the row view it logs and stops. ShowCategory loops over the rows that
    /// exist, so the entries beyond them are simply not shown.
    /// </summary>
    public void CreateItemViews(int count)
    {
        var parent = Grid?.SceneObject ?? SceneObject;
        for (var i = 0; i < count; i++)
        {
            // Parity comes from the whole pool, not from i, so the alternation carries on between
            // calls: with 3 rows present, the next is number 3 and takes the second template.
            var template = _itemViews.Count % 2 == 0 ? FirstItemTemplate : SecondItemTemplate;
            var view = AssetResourcesManager.InstantiateChild(parent, template)?.GetComponent<UiHelpDialogListItemView>();
            if (view == null)
            {
                Log.Error($"Help row template \"{template}\" has no UiHelpDialogListItemView");
                return;
            }
            view.InitWidget(this, null);
            _itemViews.Add(view);
        }
    }

    /// <summary>
    /// Animates only the Y scale over MarkerSeconds, keeping X and Z. Returns null without a
    /// sprite, which callers store as no running tween.
    /// </summary>
    public Tween? ScaleMarker(UiSprite? sprite, float targetScaleY)
    {
        if (sprite == null) return null;
        var t = sprite.Transform;
        var to = new Vector3(t.LocalScale.X, targetScaleY, t.LocalScale.Z);
        return TweenShortcuts.Sequence(Engine).Append(t.TweenScale(to, MarkerSeconds));
    }

    /// <summary>
    /// Stops both tweens without completing them, as the sprites they scale are going away with the
    /// view.
    /// </summary>
    protected override void OnDestroyView()
    {
        _selectTween?.Kill();
        _deselectTween?.Kill();
    }

    /// <summary>
    /// A tab missing from the layout is skipped, and its category then has no button to open it.
    /// </summary>
    private void BindCategory(UiBackgroundIconLabelButton? button, string key)
    {
        if (button == null) return;
        UiEventListener.Get(button.SceneObject).Clicked += () =>
        {
            SelectCategoryButton(button);
            ShowCategory(key);
        };
    }
}
