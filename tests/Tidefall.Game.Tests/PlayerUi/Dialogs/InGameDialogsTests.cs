using Tidefall.Game.PlayerUi.Dialogs;
using Tidefall.Game.Tests.Scenarios;
using Tidefall.Game.Ui;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Tests.PlayerUi.Dialogs;

/// <summary>The in-game dialogs of a new game on the shipped level table.</summary>
[Collection(EngineCollection.Name)]
public sealed class InGameDialogsTests : IDisposable
{
    private readonly GameBoot _boot = new();

    public InGameDialogsTests()
    {
        _boot.StartNewGame();
    }

    public void Dispose() => _boot.Dispose();

    private static void Click(SceneObject obj) => ((IUiPointerHandler)UiEventListener.Get(obj)).OnClick(null!);

    // The shipped table: row 1 gives a skill point only, row 2 a skill point and two bandages.
    [Theory]
    [InlineData(1, "item_xp_point_icon:1", false)]
    [InlineData(2, "item_xp_point_icon:1", false)]
    [InlineData(3, "item_xp_point_icon:1 icon-bandage:2", true)]
    public void A_new_level_shows_the_rewards_of_the_row_just_left_and_the_hint_only_with_items(int level, string rewards, bool hint)
    {
        var dialog = (LevelUpDialogView)DisplayManager.Instance!.OpenDialog("LevelUpDialog", new Dictionary<string, object?> { [LevelUpDialogView.NewLevelParameter] = level })!;

        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), dialog.LevelLabel!.Text);
        Assert.Equal(rewards, string.Join(' ', dialog.Rewards.Select(r => $"{r.IconKey}:{r.CountLabel!.Text}")));
        Assert.Equal(hint, dialog.HintLabel!.SceneObject.ActiveSelf);
        Click(dialog.OkButton!);
        _boot.Host.Step();
        Assert.False(dialog.IsAlive);
    }

    [Fact]
    public void Without_a_level_the_level_up_dialog_shows_only_its_button_and_the_after_death_ok_only_closes()
    {
        var levelUp = (LevelUpDialogView)DisplayManager.Instance!.OpenDialog("LevelUpDialog", null)!;
        Assert.Empty(levelUp.Rewards);

        var afterDeath = (UiAfterDeathDialog)DisplayManager.Instance.OpenDialog(UiAfterDeathDialog.LayoutName, null)!;
        Click(afterDeath.OkButton!);
        _boot.Host.Step();
        Assert.False(afterDeath.IsAlive);
        Assert.True(levelUp.IsAlive);
    }
}
