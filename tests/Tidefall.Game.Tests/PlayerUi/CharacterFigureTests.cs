/*
 * Checks that the character figure shows the right clothes, hair, straps and backpack for what its
 * slots hold, and that the content has a view for what can be worn. The constructor loads the
 * shipped data and asset paths, then instantiates the figure and binds it to a clothing set, a
 * one-slot backpack inventory and an appearance. Wear and TakeOff change a slot and then tell the
 * figure, and Hidden, Shown and Straps turn the visible result into short text to compare. The
 * last tests cover the shared figure, the completeness of its views and the camera position.
 */
using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Startup;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Player.Inventory;
using Tidefall.Game.PlayerUi.Appearance;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.PlayerUi;

/// <summary>The shipped figure on the shipped items, dressed through its slots as the slot views do.</summary>
public sealed class CharacterFigureTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.FromFolder(Path.Combine(DataFixture.RepoRoot, "content"));
    private readonly DataFixture _data = new();
    private readonly ClothingEquipment _clothing;
    private readonly Tidefall.Game.Items.Inventories.Inventory _backpack = new(1);
    private readonly HumanCharacterVisualsController _figure;

    public CharacterFigureTests()
    {
        // The game's component types are registered before the template is instantiated, because
        // the figure is made of such components.
        _host.Engine.ComponentTypes.RegisterAssembly(typeof(GameManager).Assembly);
        var registry = _data.Load(DataFixture.ShippedFiles());
        _ = GameDataCatalogue.LoadShared(registry);
        // Instantiate below finds the figure by its template key, so the paths must be loaded
        // first.
        AssetResourcesManager.LoadPaths(registry);
        _clothing = new ClothingEquipment();
        _figure = AssetResourcesManager.Instantiate(HumanCharacterVisualsController.TemplateKey, null, false)!.GetComponent<HumanCharacterVisualsController>()!;
        var appearance = new PlayerAppearance();
        // Styles 3 and 4 are the names that Shown reports whenever no hat covers the hair.
        appearance.Load(AppearanceSaveModel.FromJson(JsonNode.Parse("""{ "player_name": "A", "current_beard_type": "beard_3", "current_hairstyle_type": "hairstyle_4" }""")));
        _figure.Init(_clothing, _backpack, appearance);
        _figure.DressFromSlots();
    }

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Puts the holder in its slot first and then calls PutOn, since the tests do by hand what a
    /// slot view would do. A backpack goes to the separate one-slot inventory, other items to the
    /// clothing slot of their wear point; an item whose wear point has no slot would throw here.
    /// </summary>
    private void Wear(string name)
    {
        var holder = ItemHolderFactory.GetInstance().CreateByName(name, 1);
        var item = holder.GetItem();
        var slot = item.CommonItemProperties.ItemCategory == ItemCategory.Backpack ? _backpack.GetSlots()[0] : _clothing.GetSlot(item.ClothingProperties.WearPoint)!;
        slot.SetItemHolder(holder);
        _figure.PutOn(item);
    }

    /// <summary>
    /// Empties the slot with NullHolder rather than null, then tells the figure. It serves clothing
    /// only, so the backpack test clears its slot and calls RemoveBackpack itself.
    /// </summary>
    private void TakeOff(WearPoint wearPoint)
    {
        _clothing.GetSlot(wearPoint)!.SetItemHolder(ItemHolder.NullHolder);
        _figure.TakeOff(wearPoint);
    }

    /// <summary>
    /// Gives one mark for each material of the body mesh, "-" when it is invisible. Jeans turn "o o
    /// o o" into "o o - o", so the third material is the part under the trousers.
    /// </summary>
    private string Hidden() => string.Join(' ', _figure.ClothingView!.PlayerMeshRenderer!.SharedMaterials.Select(m => m.Invisible ? "-" : "o"));

    /// <summary>
    /// Searches inactive objects too and then filters by ActiveInHierarchy, so a view under a
    /// hidden parent does not count. Names come in the order the components are found, not the
    /// order of dressing: jeans go on before the cap, yet the result is "cap jeans".
    /// </summary>
    private string Shown<T>(Func<T, string> name) where T : Tidefall.Host.Objects.Component =>
        string.Join(' ', _figure.SceneObject.GetComponentsInChildren<T>(true).Where(c => c.SceneObject.ActiveInHierarchy).Select(name));

    private string Straps() => $"{_figure.BackpackView!.BackpackStraps1Renderer!.ActiveSelf}/{_figure.BackpackView.BackpackStraps2Renderer!.ActiveSelf}";

    [Fact]
    public void Clothes_show_their_view_and_hide_the_body_part_under_them_a_hat_hides_only_the_hairstyle()
    {
        Assert.Equal("o o o o", Hidden());
        Assert.Equal("beard_3 hairstyle_4", Shown<HumanCharacterHairView>(h => h.HairName));
        Wear("jeans");
        Wear("cap");
        Assert.Equal("o o - o", Hidden());
        Assert.Equal("cap jeans", Shown<HumanCharacterClothItemView>(c => c.ItemType));
        Assert.Equal("beard_3", Shown<HumanCharacterHairView>(h => h.HairName));

        // The cap is still on, so this also checks that a second hat replaces the first without a
        // TakeOff in between.
        Wear("hard_hat");
        TakeOff(WearPoint.Legs);
        Assert.Equal("o o o o", Hidden());
        Assert.Equal("hard_hat", Shown<HumanCharacterClothItemView>(c => c.ItemType));
        TakeOff(WearPoint.Head);
        Assert.Equal("beard_3 hairstyle_4", Shown<HumanCharacterHairView>(h => h.HairName));
        Assert.Equal(31, _figure.FigureCamera!.SceneObject.Layer);
        // A mask with only bit 31 set makes the camera draw nothing but layer 31.
        Assert.Equal(1 << 31, _figure.FigureCamera.CullingMask);
        Assert.NotNull(_figure.Target);
    }

    [Fact]
    public void A_backpack_takes_the_second_straps_under_a_vest_and_none_without_a_backpack()
    {
        Wear("army_vest");
        Assert.Equal("False/False", Straps());
        Wear("medium_backpack");
        Assert.Equal("medium_backpack", Shown<HumanCharacterBackpackItemView>(b => b.ItemViewType));
        Assert.Equal("False/True", Straps());
        // Only the vest changes here, yet the straps must switch back from the second model to the
        // first while the backpack stays on.
        TakeOff(WearPoint.Body);
        Assert.Equal("True/False", Straps());
        _backpack.GetSlots()[0].SetItemHolder(ItemHolder.NullHolder);
        _figure.RemoveBackpack();
        Assert.Equal("False/False", Straps());
        Assert.Equal("", Shown<HumanCharacterBackpackItemView>(b => b.ItemViewType));
    }

    [Fact]
    public void The_screen_reuses_the_live_figure_and_makes_a_keep_alive_one_when_there_is_none()
    {
        Assert.Same(_figure, HumanCharacterVisualsController.GetOrCreate());
        _figure.SceneObject.Destroy();
        // A frame has to pass after Destroy, so that the next lookup no longer finds the old
        // figure.
        _host.Step();
        var made = HumanCharacterVisualsController.GetOrCreate()!;
        Assert.NotSame(_figure, made);
        Assert.True(made.SceneObject.KeepAlive);
        Assert.Equal(-2000, made.Transform.Position.Y);
        Assert.Equal(31, made.FigureCamera!.SceneObject.Layer);
        Assert.NotNull(made.Target);
    }

    [Fact]
    public void Clothing_whose_view_type_has_no_cloth_view_changes_nothing()
    {
        // The item is built straight from JSON and is not in the catalogue. Its wear point is the
        // legs, so a body part hidden by mistake would show up as "o o - o" below.
        var odd = new ItemBase(JsonNode.Parse("""{ "names": ["odd_hat"], "item_category": "clothing", "clothing_properties": { "view_type": "odd", "wear_point": "legs" } }"""));
        Assert.False(_figure.ClothingView!.PutOn(odd));
        Assert.Equal("o o o o", Hidden());
    }

    [Fact]
    public void The_figure_has_a_view_for_every_clothing_view_type_and_backpack_two_straps_five_beards_and_five_hairstyles()
    {
        // Problems are collected and asserted once at the end, so one run lists every gap in the
        // content.
        var errors = new List<string>();
        var clothViews = _figure.SceneObject.GetComponentsInChildren<HumanCharacterClothItemView>(true).Select(v => v.ItemType).ToHashSet();
        var backpackViews = _figure.BackpackView!.Backpacks.Select(b => b.ItemViewType).ToHashSet();
        foreach (var item in ItemBaseManager.GetInstance().AllItems)
        {
            var category = item.CommonItemProperties.ItemCategory;
            // Clothing is matched by its view type, which several items may share, while a
            // backpack is matched by its item name. A missing view type is looked up as an empty
            // name.
            if (category == ItemCategory.Clothing && !clothViews.Contains(item.ClothingProperties.ViewType ?? ""))
                errors.Add($"Items.json: {item.GetName()}: view_type \"{item.ClothingProperties.ViewType}\" has no cloth view on {HumanCharacterVisualsController.TemplateKey}");
            if (category == ItemCategory.Backpack && !backpackViews.Contains(item.GetName()))
                errors.Add($"Items.json: {item.GetName()}: no backpack view on {HumanCharacterVisualsController.TemplateKey}");
        }
        var hairs = _figure.SceneObject.GetComponentsInChildren<HumanCharacterHairView>(true);
        foreach (var type in new[] { HairType.Beard, HairType.Hairstyle })
        {
            var prefix = type == HairType.Beard ? "beard_" : "hairstyle_";
            // The names are sorted as text and must equal prefix plus 1 to StyleCount exactly, so
            // a missing, extra or doubled view fails. Text order agrees with number order while
            // the numbers have one digit.
            var names = hairs.Where(h => h.HairType == type).Select(h => h.HairName).Order();
            if (!names.SequenceEqual(Enumerable.Range(1, PlayerAppearance.StyleCount).Select(i => prefix + i))) errors.Add($"{HumanCharacterVisualsController.TemplateKey}: {type} views are {string.Join(", ", names)}");
        }
        if (_figure.BackpackView.BackpackStraps1Renderer == null || _figure.BackpackView.BackpackStraps2Renderer == null) errors.Add("two strap models");
        // Hidden prints one mark for each material, and the tests above expect four.
        if (_figure.ClothingView!.PlayerMeshRenderer!.ResolvedMesh!.SubMeshes.Count != 4) errors.Add("the body mesh needs four sub-meshes");
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData(4f / 3f, 0.55f, 2.33f, 7.92f)]
    [InlineData(16f / 9f, -0.02f, 1.89f, 6.11f)]
    [InlineData(21f / 9f, -0.02f, 1.89f, 6.11f)]
    public void The_camera_frames_the_figure_for_the_screen_shape(float aspect, float x, float y, float z)
    {
        // 16:9 and 21:9 give the same position; the narrower 4:3 moves the camera further out and
        // sideways.
        var position = HumanoidCharacterVisualsCameraController.CameraPosition(aspect);
        Assert.Equal(new Vector3(x, y, z), position, new Vector3Comparer(0.001f));
    }

    /// <summary>
    /// Compares by the straight distance between the points, so the tolerance covers the three axes
    /// together and not each one alone.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that count as equal within the tolerance may differ in their bits, so only a
        /// constant hash keeps equal values on equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
