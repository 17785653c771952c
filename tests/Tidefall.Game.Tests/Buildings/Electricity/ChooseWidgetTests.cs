/*
 * Runs the drop-down chooser of the generator panel in a real UI tree, from filling its options to
 * a user's choice. The helper instantiates the panel template, initializes the chooser, sets the
 * ids and steps the UI once; the test then opens the list, picks a row and checks layout,
 * clipping, label and callback.
 */
using Tidefall.Game.Buildings.Electricity.Ui;
using Tidefall.Game.Tests.Ui;

namespace Tidefall.Game.Tests.Buildings.Electricity;

public sealed class ChooseWidgetTests : IDisposable
{
    private readonly UiFrameworkFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private ChooseWidgetController Chooser(params string[] ids)
    {
        var panel = _ui.Engine.Templates.Instantiate(_ui.Engine.Templates.Get("ui/GeneratorPanel"), _ui.Display.UiRoot!.Transform);
        var chooser = panel.GetComponentInChildren<ChooseWidgetController>()!;
        chooser.Initialize();
        chooser.SetOptions(ids);
        _ui.Step();
        return chooser;
    }

    /// <summary>
    /// "None" is put ahead of the seven ids, giving eight rows 56 apart at 0, -56, down to -392.
    /// The open panel shows only five of them, a clip height of 5 * 56 = 280.
    /// </summary>
    [Fact]
    public void The_list_opens_five_rows_tall_under_its_button_and_closes_on_a_choice()
    {
        var chosen = new List<string>();
        var chooser = Chooser("PCU_0", "PCU_1", "PCU_2", "PCU_3", "PCU_4", "PCU_5", "PCU_6");
        chooser.OnChoose = chosen.Add;
        var list = chooser.SelectableList!;
        Assert.Equal(["None", "PCU_0", "PCU_1", "PCU_2", "PCU_3", "PCU_4", "PCU_5", "PCU_6"], list.Names);
        Assert.Equal(0f, chooser.ListPanel!.BaseClipRegion.W);
        Assert.False(chooser.ListPanel.SceneObject.ActiveSelf);
        var rows = list.Entries.Values.Select(e => e.Transform.LocalPosition.Y).ToList();
        Assert.Equal(Enumerable.Range(0, 8).Select(i => -56f * i), rows);

        chooser.Open();
        // Opening and closing take several steps, so 30 are run before the final height is read.
        // Once closed, the panel is inactive again as well as clipped to 0.
        _ui.Step(30);
        Assert.Equal(5 * 56f, chooser.ListPanel.BaseClipRegion.W, 1);
        Assert.True(chooser.ListPanel.SceneObject.ActiveSelf);

        list.Entries["PCU_1"].SelectByUser();
        _ui.Step(30);
        Assert.Equal(["PCU_1"], chosen);
        Assert.Equal("PCU_1", chooser.Label!.Text);
        Assert.Equal(0f, chooser.ListPanel.BaseClipRegion.W, 1);
        Assert.False(chooser.ListPanel.SceneObject.ActiveSelf);
    }
}
