/*
 * Drives the display manager through a UI fixture: finding or making the UI root, scaling it to
 * the screen, opening screens, dialogs, panels and tooltips, and running the loader over them.
 * Dialogs and panels hang under the current screen, so OpenGameScreen has to come first, and
 * several tests show the null result when it does not. The loader belongs to the root instead and
 * changes with time, which is why its tests advance frames with Step and then read its alpha, its
 * content and its bar.
 */
using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Ui;
using Tidefall.Game.Ui.Widgets;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Tests.Ui;

public sealed class DisplayManagerTests
{
    /// <summary>
    /// Screens of 16:9 or wider keep 1080. Narrower ones grow so that the width still spans 1920
    /// units, 1920 * height / width: 1280x800 gives 1200, 1024x768 gives 1440, and 1770x1000 gives
    /// 1084.7, expected as 1085.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1080)]
    [InlineData(1280, 720, 1080)]
    [InlineData(2160, 1080, 1080)]
    [InlineData(2340, 1080, 1080)]
    [InlineData(1280, 800, 1200)]
    [InlineData(1024, 768, 1440)]
    [InlineData(1770, 1000, 1085)]
    public void FitUiRoot_sets_the_manual_height_from_the_aspect(int width, int height, int expected)
    {
        using var ui = new UiFrameworkFixture(screen: new Vector2(width, height));
        Assert.Equal(expected, ui.Display.UiRoot!.ManualHeight);
    }

    [Fact]
    public void Initialize_takes_the_scene_root_and_camera_and_makes_the_hidden_loader()
    {
        // Initialize is held back so that the scene's own root and camera exist before the manager
        // looks for them; otherwise it would make its own, as the next test shows.
        using var ui = new UiFrameworkFixture(initialize: false);
        var rootObject = new SceneObject(ui.Engine, "SceneUiRoot");
        var root = rootObject.AddComponent<UiRoot>();
        var camera = new SceneObject(ui.Engine, "Camera");
        camera.Transform.SetParent(rootObject.Transform, keepWorldPose: false);
        camera.AddComponent<UiCamera>();

        ui.Display.Initialize();

        Assert.Same(root, ui.Display.UiRoot);
        Assert.Same(camera.GetComponent<UiCamera>(), ui.Display.UiCamera);
        var loader = ui.Display.Loader!;
        Assert.Same(rootObject.Transform, loader.Transform.Parent);
        Assert.False(loader.IsVisible);
        Assert.Equal(0f, loader.LoadingBar!.Progress);
        // The atlases are in before the first sprite is asked for.
        Assert.Same(SpriteAtlasManager.GetInstance(), ui.Display.AtlasManager);
        // Sorted because a dictionary promises no order for its keys.
        Assert.Equal(["ItemsAtlas", "UiAtlas"], ui.Display.AtlasManager!.Atlases.Keys.Order());
    }

    [Fact]
    public void Without_a_scene_root_it_makes_one_that_outlives_scene_loads()
    {
        using var ui = new UiFrameworkFixture();
        var root = ui.Display.UiRoot!;
        Assert.True(root.SceneObject.KeepAlive);
        Assert.NotNull(ui.Display.UiCamera);
        Assert.Same(root, ui.Ui.Roots[0]);
    }

    [Fact]
    public void A_second_display_manager_is_refused_and_its_object_destroyed()
    {
        using var ui = new UiFrameworkFixture();
        // Attaching the component is enough to trigger the refusal: the object is dead without a
        // Step, and Instance still points to the first manager.
        var second = new SceneObject(ui.Engine, "Second").AddComponent<DisplayManager>();

        Assert.True(ui.Logged(LogType.Error, DisplayManager.SecondInstanceMessage));
        Assert.False(second.SceneObject.IsAlive);
        Assert.Same(ui.Display, DisplayManager.Instance);
    }

    [Fact]
    public void OpenGameScreen_opens_the_game_play_layout_under_the_root_with_the_loader_over_it()
    {
        using var ui = new UiFrameworkFixture();
        ui.Display.OpenGameScreen();
        ui.Step();

        var screen = ui.Display.GetCurrentScreen()!;
        Assert.Equal("GamePlayScreen", screen.SceneObject.Name);
        Assert.Same(ui.Display.UiRoot!.Transform, screen.Transform.Parent);
        Assert.NotNull(screen.DialogsRoot);
        Assert.NotNull(screen.PanelsRoot);
        Assert.True(ui.Display.Loader!.IsVisible);
        Assert.Equal(1f, ui.Display.Loader.Alpha);
    }

    [Fact]
    public void The_hidden_loader_stays_a_second_then_fades_out_over_two_with_its_content()
    {
        using var ui = new UiFrameworkFixture();
        ui.Display.OpenGameScreen();
        var loader = ui.Display.Loader!;
        ui.Display.HideLoader();
        // HideLoader only starts the countdown; the content must stay active until the fade has
        // ended, or the loader would go blank while still covering the screen.
        Assert.True(loader.LoaderContent!.ActiveSelf);

        // 55 frames at 1/60 s are 0.92 s, inside the one-second hold. If the default frame time is
        // the same, 65 more reach 2 s, halfway through the fade with alpha near 0.5, and 70 more
        // reach 3.17 s, past its end at 3 s.
        ui.Step(55, 1f / 60f);
        Assert.Equal(1f, loader.Alpha);
        ui.Step(65);
        Assert.InRange(loader.Alpha, 0.3f, 0.7f);
        Assert.True(loader.IsVisible);
        Assert.True(loader.LoaderContent.ActiveSelf);
        ui.Step(70);
        Assert.False(loader.IsVisible);
        Assert.False(loader.LoaderContent.ActiveSelf);
    }

    [Fact]
    public void Showing_the_loader_during_its_fade_out_keeps_it_up_with_its_content()
    {
        using var ui = new UiFrameworkFixture();
        var loader = ui.Display.Loader!;
        loader.Show(null);
        loader.Hide();
        // At 60 frames a second this is 1.5 s, so the fade is under way when Show is called. The
        // 200 frames after it outlast a whole hold and fade, so a hide that was not cancelled
        // would have finished by then.
        ui.Step(90);
        loader.Show(null);
        ui.Step(200);

        Assert.True(loader.IsVisible);
        Assert.Equal(1f, loader.Alpha);
        Assert.True(loader.LoaderContent!.ActiveSelf);
    }

    [Fact]
    public void The_loader_bar_follows_the_bound_scene_load()
    {
        using var ui = new UiFrameworkFixture();
        // 400 objects make the load last over several frames, so that the bar can be caught
        // between 0 and 1.
        ui.Engine.Scenes.RegisterInline("Big", "{\"objects\": [" + string.Join(",", Enumerable.Repeat("{\"name\": \"o\"}", 400)) + "]}");
        var op = ui.Engine.Scenes.LoadScene("Big");
        ui.Display.Loader!.Show(op);
        var seen = new List<float>();
        while (!op.IsDone)
        {
            ui.Step();
            seen.Add(ui.Display.Loader.LoadingBar!.Progress);
        }
        Assert.Contains(seen, p => p is > 0f and < 1f);
        // Equal to its own sorted copy means that the bar did not move backwards in any frame.
        Assert.Equal(seen.Order(), seen);
        ui.Display.HideLoader();
        Assert.Equal(1f, ui.Display.Loader.LoadingBar!.Progress);
    }

    [Fact]
    public void A_loader_shown_before_its_load_exists_follows_the_load_once_it_starts()
    {
        using var ui = new UiFrameworkFixture();
        ui.Engine.Scenes.RegisterInline("Big", "{\"objects\": [" + string.Join(",", Enumerable.Repeat("{\"name\": \"o\"}", 400)) + "]}");
        ui.Display.ScenesLoader = new Tidefall.Game.Core.Scenes.GameScenesLoader(ui.Engine.Scenes);
        ui.Display.OpenGameScreen();
        // The operation is set only after the screen has opened with its loader, so the loader has
        // to pick it up from ScenesLoader while running; reading it once on Show would leave the
        // bar without a load to follow.
        ui.Display.ScenesLoader.CurrentOperation = ui.Engine.Scenes.LoadScene("Big");
        var seen = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            ui.Step();
            seen.Add(ui.Display.Loader!.LoadingBar!.Progress);
        }
        Assert.Contains(seen, p => p is > 0f and < 1f);
    }

    [Fact]
    public void Dialogs_are_always_new_and_panels_are_reused_and_shown_with_the_new_parameters()
    {
        using var ui = new UiFrameworkFixture();
        // With no screen open there is nothing to hold the views, so both calls return null.
        Assert.Null(ui.Display.OpenDialog(UiFrameworkFixture.TestDialog, null));
        Assert.Null(ui.Display.OpenPanel(UiFrameworkFixture.TestPanel, null));
        ui.Display.OpenGameScreen();
        // The component type, the template that names it and the path that leads to the template
        // must be in place before OpenPanel asks for the layout.
        ui.Engine.ComponentTypes.Register(typeof(FakePanelView));
        ui.Engine.Templates.Register("ui/RecordingPanel", "{\"name\": \"RecordingPanel\", \"components\": [{\"type\": \"FakePanelView\"}]}");
        AssetResourcesManager.Paths["RecordingPanel"] = "templates/ui/RecordingPanel";

        var d1 = ui.Display.OpenDialog(UiFrameworkFixture.TestDialog, null);
        var d2 = ui.Display.OpenDialog(UiFrameworkFixture.TestDialog, null);
        var first = new Dictionary<string, object?> { ["n"] = 1 };
        var second = new Dictionary<string, object?> { ["n"] = 2 };
        var p1 = (FakePanelView)ui.Display.OpenPanel("RecordingPanel", first)!;
        // Hidden in between, so the second open has to show the panel again and not merely return
        // it.
        p1.Hide();
        var p2 = ui.Display.OpenPanel("RecordingPanel", second);

        var screen = ui.Display.GetCurrentScreen()!;
        Assert.NotSame(d1, d2);
        Assert.Equal([d1!, d2!], screen.DialogViews);
        Assert.Same(screen.DialogsRoot!.Transform, d1!.Transform.Parent);
        Assert.True(d1.IsShownFlag);
        Assert.Same(p1, p2);
        // Reuse skips Init but not Show: one Init for two opens, while LastShown holds the second
        // dictionary itself.
        Assert.Equal(1, p1.Inits);
        Assert.Same(second, p1.LastShown);
        Assert.True(p1.IsShown);
        Assert.Same(screen.PanelsRoot!.Transform, p1.Transform.Parent);
        Assert.Equal("RecordingPanel", p1.Name);
    }

    [Fact]
    public void A_missing_layout_or_one_of_the_wrong_kind_opens_nothing()
    {
        using var ui = new UiFrameworkFixture();
        ui.Display.OpenGameScreen();

        Assert.Null(ui.Display.OpenDialog("NoSuchDialog", null));
        // This layout exists but is a panel, so it is refused as a dialog; the empty list below
        // shows that neither failed call left a view behind.
        Assert.Null(ui.Display.OpenDialog(UiFrameworkFixture.TestPanel, null));
        Assert.True(ui.Logged(LogType.Error, "NoSuchDialog not exist in path"));
        Assert.Empty(ui.Display.GetCurrentScreen()!.DialogViews);
    }

    [Fact]
    public void ShowTooltip_needs_a_screen_and_a_tooltip_model()
    {
        using var ui = new UiFrameworkFixture();
        // The model is supplied here so that the missing screen is the only reason to fail. The
        // later call has a screen but null parameters, which are reported as a missing
        // TooltipModel and do not throw.
        Assert.Null(ui.Display.ShowTooltip(UiTooltipType.ItemHolderTooltip, new Dictionary<string, object?> { ["TooltipModel"] = 1 }));
        Assert.True(ui.Logged(LogType.Error, "[DisplayManager.ShowTooltip] No opened screenView"));

        ui.Display.OpenGameScreen();
        Assert.Null(ui.Display.ShowTooltip(UiTooltipType.ItemHolderTooltip, null));
        Assert.True(ui.Logged(LogType.Error, "[DisplayManager.ShowTooltip] can't find parameter \"TooltipModel\""));
    }

    [Fact]
    public void Opening_another_screen_closes_the_first_with_its_views()
    {
        using var ui = new UiFrameworkFixture();
        ui.Display.OpenGameScreen();
        var first = ui.Display.GetCurrentScreen()!;
        var dialog = ui.Display.OpenDialog(UiFrameworkFixture.TestDialog, null)!;

        // Asking for the same screen name still builds a new screen. The old one and the dialog
        // under it are dead when the call returns, with no Step needed, so references to them must
        // not be kept across OpenScreen.
        var second = ui.Display.OpenScreen(DisplayManager.GamePlayScreenName, null);

        Assert.NotSame(first, second);
        Assert.False(first.IsAlive);
        Assert.False(dialog.IsAlive);
        Assert.Same(second, ui.Display.GetCurrentScreen());
    }
}
