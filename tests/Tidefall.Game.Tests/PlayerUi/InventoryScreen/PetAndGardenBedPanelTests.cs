/*
 * Checks two inventory screen pieces against fakes: the pet panel, instantiated from its template
 * and given its dog and feeder slot through a parameter dictionary, and the garden bed growth
 * widget, assembled by hand from bare scene objects. Energy, hunger and growth are polled, so a
 * test changes the fake and then calls ManualUpdate itself before it looks at the bars and labels.
 * Clicks go the other way, through the object's event listener into the fake, which stores or
 * counts them. The feeder slot belongs to the item world fixture, while the scene objects belong
 * to the UI fixture.
 */
using Tidefall.Game.Buildings.Farming;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Creatures.Pets;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.Tests.Items;
using Tidefall.Game.Tests.Ui;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

using Tidefall.Game.PlayerUi.Slots;
using static Tidefall.Game.Tests.Items.ItemWorldFixture;

namespace Tidefall.Game.Tests.PlayerUi.InventoryScreen;

/// <summary>The pet panel over its shipped layout and the garden bed's growth widget, against stand-ins for the dog and the bed.</summary>
public sealed class PetAndGardenBedPanelTests : IDisposable
{
    private readonly UiFrameworkFixture _ui = new();
    private readonly ItemWorldFixture _world = new();

    /// <summary>
    /// Field initialisers run before this body, so both fixtures exist by now. The schemes go into
    /// a static registry, from which the pet test also reads the two toggle colours it expects.
    /// </summary>
    public PetAndGardenBedPanelTests() =>
        UiColorSchemeRegistry.Load(JsonNode.Parse(File.ReadAllText(Path.Combine(DataFixture.DataFolder, "GameColorSchemes.json"))));

    public void Dispose()
    {
        _world.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// The event argument is null, so a handler reached this way must not read it.
    /// </summary>
    private static void Click(SceneObject obj) => ((IUiPointerHandler)UiEventListener.Get(obj)).OnClick(null!);

    private PetPanel OpenPet(Dictionary<string, object?>? parameters)
    {
        // The panel is made as a child of the UI root, and Init alone hands it the parameters. A
        // missing template or component shows up as a null reference here or on the next line.
        var panel = AssetResourcesManager.InstantiateChildByPath(_ui.Display.UiRoot!.SceneObject, "templates/ui/PetPanel")!.GetComponent<PetPanel>()!;
        panel.Init(parameters);
        return panel;
    }

    [Fact]
    public void The_pet_panel_follows_the_dog_switches_its_mode_and_binds_the_feeder()
    {
        var dog = new FakePet { Energy = 80, Hunger = 30, State = PetState.WalkAround };
        var feeder = Inv("wood:2");
        var panel = OpenPet(new() { [PetPanel.PetParameter] = dog, [PetPanel.FeederSlotParameter] = feeder.GetSlots()[0] });
        var on = UiColorSchemeRegistry.GetColor("button_toggle_enabled_color");
        var off = UiColorSchemeRegistry.GetColor("button_toggle_disabled_color");
        // The dog starts in WalkAround, so its button is lit before any ManualUpdate has run.
        Assert.Equal((off, on), (panel.FollowButtonBackground!.Color, panel.WalkAroundButtonBackground!.Color));
        Assert.Same(feeder.GetSlots()[0], panel.FeederSlotView!.GetSlot());

        panel.ManualUpdate(0.1f);
        // Both bars run on a scale of 100, but hunger is inverted: energy 80 fills 0.8, while
        // hunger 30 fills 1 - 0.3 = 0.7. A full hunger bar therefore means a fed dog, and hunger
        // 100 empties it below.
        Assert.Equal(0.8f, panel.EnergyProgress!.FillAmount, 3);
        Assert.Equal(0.7f, panel.HungerProgress!.FillAmount, 3);

        Click(panel.FollowButton!);
        Assert.Equal(PetState.FollowByPlayer, dog.State);
        // The colours swap with the click itself; no ManualUpdate lies between them.
        Assert.Equal((on, off), (panel.FollowButtonBackground.Color, panel.WalkAroundButtonBackground.Color));
        dog.Hunger = 100;
        panel.ManualUpdate(0.1f);
        Assert.Equal(0f, panel.HungerProgress.FillAmount, 3);
    }

    [Fact]
    public void An_empty_feeder_shows_what_it_takes_until_something_lies_in_it()
    {
        var slot = Inv("-").GetSlots()[0];
        slot.SetRequirement(Requirement("""{"requirement_icon": "icon-dog_food", "item_names": ["dog_food"]}""", "feeder"));
        var panel = OpenPet(new() { [PetPanel.PetParameter] = new FakePet(), [PetPanel.FeederSlotParameter] = slot });
        var icon = panel.FeederSlotView!.GetComponent<UiItemHolderSlotRequirementView>()!.RequirementIcon!;
        Assert.True(icon.SceneObject.ActiveSelf);
        Assert.NotEmpty(icon.SpriteName);

        // Wood is not among the requirement's item names, yet the icon goes: it depends on the
        // slot being occupied, not on a match. Taking both units out brings it back without a new
        // Init.
        slot.SetItemHolder(Holder("wood", 2));
        Assert.False(icon.SceneObject.ActiveSelf);
        slot.TryRemoveAmount(2);
        Assert.True(icon.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Only a missing pet key is a silent opening with no error. A pet key that holds null or a
    /// wrong type, or a pet without a usable slot, costs exactly one error each, and in every row
    /// the panel hides and keeps no pet.
    /// </summary>
    [Theory]
    [InlineData("no pet", 0)]
    [InlineData("null pet", 1)]
    [InlineData("text pet", 1)]
    [InlineData("no slot", 1)]
    [InlineData("text slot", 1)]
    public void A_pet_panel_without_a_pet_and_its_feeder_hides_and_logs_a_wrong_one(string opening, int errors)
    {
        var slot = Inv("dog_food:1").GetSlots()[0];
        var parameters = opening switch
        {
            "no pet" => new Dictionary<string, object?> { ["inventory"] = null },
            "null pet" => new() { [PetPanel.PetParameter] = null, [PetPanel.FeederSlotParameter] = slot },
            "text pet" => new() { [PetPanel.PetParameter] = "dog", [PetPanel.FeederSlotParameter] = slot },
            "no slot" => new() { [PetPanel.PetParameter] = new FakePet() },
            _ => new() { [PetPanel.PetParameter] = new FakePet(), [PetPanel.FeederSlotParameter] = "slot" },
        };
        // The error counter is static and carries over from earlier tests, so only its growth is
        // compared.
        var before = Log.ErrorCount;

        var panel = OpenPet(parameters);

        Assert.False(panel.Root.ActiveSelf);
        Assert.Null(panel.Pet);
        Assert.Equal(errors, Log.ErrorCount - before);
    }

    [Fact]
    public void The_growth_widget_redraws_on_whole_changes_hides_skip_when_grown_and_hides_when_emptied()
    {
        var obj = new SceneObject(_ui.Engine, "Growth");
        obj.Transform.SetParent(_ui.Display.UiRoot!.Transform, false);
        var widget = obj.AddComponent<GardenBedProcessingStatusWidget>();
        widget.FullProgressFilledSprite = obj.AddComponent<UiSprite>();
        widget.FullProgressTimeInfoLabel = new SceneObject(_ui.Engine, "Time").AddComponent<UiLabel>();
        widget.SkipPriceLabel = new SceneObject(_ui.Engine, "Price").AddComponent<UiLabel>();
        widget.SkipButton = new SceneObject(_ui.Engine, "Skip");
        widget.Init(null);
        var bed = new FakeGardenBed { CurrentPlantKey = "carrot", CurrentState = GardenBedState.Planted, Progress = 0.25f, SecondsLeft = 90, Price = 8 };
        // One fake plays both roles, the data the widget reads and the logic its skip button
        // calls.
        widget.Bind(bed, bed);
        widget.Show(null);
        widget.ManualUpdate(0.1f);
        Assert.True(widget.SkipButton.ActiveSelf);
        Assert.Equal(0.25f, widget.FullProgressFilledSprite.FillAmount, 3);
        Assert.Equal("8", widget.SkipPriceLabel.Text);
        var time = widget.FullProgressTimeInfoLabel.Text;
        Assert.NotEmpty(time);

        // Unchanged whole values are not written again.
        widget.FullProgressTimeInfoLabel.Text = "kept";
        // The seconds stay at 90, so the marker text survives, while the fill is a fraction and
        // still moves from 0.25 to 0.3. Only the step to 89 seconds makes the widget write the
        // time again.
        bed.Progress = 0.3f;
        widget.ManualUpdate(0.1f);
        Assert.Equal("kept", widget.FullProgressTimeInfoLabel.Text);
        Assert.Equal(0.3f, widget.FullProgressFilledSprite.FillAmount, 3);
        bed.SecondsLeft = 89;
        widget.ManualUpdate(0.1f);
        Assert.NotEqual("kept", widget.FullProgressTimeInfoLabel.Text);

        Click(widget.SkipButton);
        Assert.Equal(1, bed.Skips);
        // A grown bed loses the skip button and its time text, but it takes the Empty state to
        // hide the whole widget.
        bed.CurrentState = GardenBedState.ReadyToHarvest;
        widget.ManualUpdate(0.1f);
        Assert.False(widget.SkipButton.ActiveSelf);
        Assert.Equal("", widget.FullProgressTimeInfoLabel.Text);
        bed.CurrentState = GardenBedState.Empty;
        widget.ManualUpdate(0.1f);
        Assert.False(widget.Root.ActiveSelf);
    }

    private sealed class FakePet : IPet
    {
        public float Energy { get; set; }

        public float Hunger { get; set; }

        public PetState State { get; set; }

        /// <summary>
        /// Writes the same property the panel reads, so a click on a mode button can be seen both
        /// in the dog and in the button colours.
        /// </summary>
        public void SetPetState(PetState state) => State = state;
    }

    private sealed class FakeGardenBed : IGardenBedData, IGardenBedLogic
    {
        public string? CurrentPlantKey { get; set; }

        public GardenBedState CurrentState { get; set; }

        public float Progress { get; set; }

        public int SecondsLeft { get; set; }

        public int Price { get; set; }

        public int Skips { get; private set; }

        public float GetGrowProgress() => Progress;

        public int GetSecondsLeft() => SecondsLeft;

        public int GetSkipPrice() => Price;

        /// <summary>
        /// Counts the call and leaves state and progress alone, so the test has to move the bed to
        /// ReadyToHarvest itself.
        /// </summary>
        public void SkipGrowth() => Skips++;
    }
}
