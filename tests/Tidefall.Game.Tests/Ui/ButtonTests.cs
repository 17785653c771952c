/*
 * Checks how the button components recolour, switch their hit area, look up their elements and
 * report missing parts, by reading sprite state and the messages logged in the UI fixture. xUnit
 * builds a new instance for every test, so the constructor supplies a fresh fixture and reloads
 * the static colour schemes. The recolouring buttons come from the Button helper; the other tests
 * put their scene objects together by hand.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Ui.Buttons;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Tests.Ui;

public sealed class ButtonTests : IDisposable
{
    private readonly UiFrameworkFixture _ui = new();

    public ButtonTests()
    {
        // Only light_blue defines the two line colours; bare is empty so that a lookup in it
        // misses. The registry is static, so a scheme selected by one test would carry over
        // without this set-up.
        UiColorSchemeRegistry.Load(JsonNode.Parse(
            "{\"color_schemes\": {\"default\": {}, \"light_blue\": {\"button_line_safe_action\": \"#00FF00\", \"button_line_error\": \"#FF0000\"}, \"bare\": {}}}"));
        UiColorSchemeRegistry.Select("light_blue");
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// With collider false the button's object gets no UiWidget at all, rather than one with its
    /// flag off.
    /// </summary>
    private T Button<T>(out UiSprite background, bool collider = true) where T : Component, new()
    {
        var obj = new SceneObject(_ui.Engine, "Button");
        if (collider) obj.AddComponent<UiWidget>().Collider = true;
        var bg = new SceneObject(_ui.Engine, "Background");
        bg.Transform.SetParent(obj.Transform, keepWorldPose: false);
        background = bg.AddComponent<UiSprite>();
        background.Color = new Color(0.2f, 0.4f, 0.6f);
        var button = new T();
        // The sprite is set before AddComponent, so the button has it when it is attached. A type
        // without a case here compiles but is attached with no background.
        switch (button)
        {
            case UiBackgroundAndLabelButton b: b.BackgroundSprite = background; break;
            case UiBackgroundIconLabelButton b: b.BackgroundSprite = background; break;
        }
        obj.AddComponent(button);
        return button;
    }

    [Fact]
    public void Label_button_switches_with_the_scheme_colours_and_its_hit_area()
    {
        var button = Button<UiBackgroundAndLabelButton>(out var background);
        var collider = button.GetComponent<UiWidget>()!;

        button.SetDisabled();
        Assert.Equal(new Color(1, 0, 0), background.Color);
        Assert.False(collider.Collider);
        button.SetEnabled();
        Assert.Equal(new Color(0, 1, 0), background.Color);
        Assert.True(collider.Collider);

        // SetEnabled looks the colour up on the call, so a new scheme applies without rebuilding
        // the button; a missing key gives white and a logged error.
        UiColorSchemeRegistry.Select("bare");
        button.SetEnabled();
        Assert.Equal(Color.White, background.Color);
        Assert.True(_ui.Logged(LogType.Error, "Color button_line_safe_action not found in bare scheme"));
    }

    [Fact]
    public void Icon_label_button_greys_out_and_gets_back_the_colour_it_had_when_last_enabled()
    {
        var button = Button<UiBackgroundIconLabelButton>(out var background);
        var enabledColor = background.Color;
        // Painted after the button was built: getting the first colour back shows that SetDisabled
        // does not store what the sprite shows at that moment.
        background.Color = Color.Black;

        button.SetDisabled();
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), background.Color);
        button.SetEnabled();
        Assert.Equal(enabledColor, background.Color);
    }

    [Fact]
    public void A_button_without_collider_warns_and_still_recolours()
    {
        var button = Button<UiBackgroundAndLabelButton>(out var background, collider: false);
        button.SetDisabled();
        Assert.True(_ui.Logged(LogType.Warning, "Button Button have no collider"));
        Assert.Equal(new Color(1, 0, 0), background.Color);
    }

    [Fact]
    public void Custom_button_finds_the_first_element_of_a_type_and_checks_the_kinds()
    {
        var obj = new SceneObject(_ui.Engine, "Custom");
        var first = obj.AddComponent<UiLabel>();
        var sprite = new SceneObject(_ui.Engine, "S").AddComponent<UiSprite>();
        // Two entries share MainLabel so that their order matters, and the IconSprite entry holds
        // a label, the wrong kind of widget, which Init reports.
        var button = new UiButtonCustom
        {
            ButtonElements =
            [
                new ButtonElement { ElementType = ButtonElementType.MainLabel, Widget = first },
                new ButtonElement { ElementType = ButtonElementType.MainLabel, Widget = new SceneObject(_ui.Engine, "L2").AddComponent<UiLabel>() },
                new ButtonElement { ElementType = ButtonElementType.IconSprite, Widget = first },
                new ButtonElement { ElementType = ButtonElementType.BackgroundSprite, Widget = sprite },
            ],
        };
        obj.AddComponent(button);
        button.Init(null);
        Assert.True(_ui.Logged(LogType.Error, "Error in set of button elements of type IconSprite on Custom"));
        // Counted after Init's own message, so the equal count below proves both MainLabel lookups
        // silent: an element of another widget type gives null without a message, an absent
        // element type gives null with an error.
        var errors = _ui.Messages.Count;

        Assert.Same(first, button.GetElement<UiLabel>(ButtonElementType.MainLabel));
        Assert.Null(button.GetElement<UiSprite>(ButtonElementType.MainLabel));
        Assert.Equal(errors, _ui.Messages.Count);
        Assert.Null(button.GetElement<UiLabel>(ButtonElementType.SecondaryLabel));
        Assert.True(_ui.Logged(LogType.Error, "No button elements of type SecondaryLabel on Custom"));
    }

    [Fact]
    public void A_click_runs_the_state_change_then_the_action_and_a_press_passes_its_flag()
    {
        var obj = new SceneObject(_ui.Engine, "ViewButton");
        var view = obj.AddComponent<FakeButtonView>();
        view.Init(null);
        var listener = UiEventListener.Get(obj);
        var presses = new List<bool>();

        view.OnClick(obj);
        Assert.Equal(1, view.StateChanges);

        var clicks = 0;
        // Adding StateChanges instead of 1 exposes the order: the second click raises it to 2
        // before the action runs, so clicks ends at 2. With the action first it would end at 1.
        view.SetClickAction(() => clicks += view.StateChanges);
        view.SetPressAction(presses.Add);
        ((IUiPointerHandler)listener).OnClick(null!);
        ((IUiPointerHandler)listener).OnPress(null!, true);
        ((IUiPointerHandler)listener).OnPress(null!, false);
        Assert.Equal(2, clicks);
        Assert.Equal([true, false], presses);
    }

    [Fact]
    public void Plain_button_warns_for_each_missing_part()
    {
        // No sprite or label is assigned, so the four setters warn instead of throwing, once per
        // call and in call order.
        var button = new SceneObject(_ui.Engine, "Plain").AddComponent<ButtonController>();
        button.SetIcon("x");
        button.SetFill(1);
        button.SetBackgroundColor(Color.White);
        button.SetLabel("t");
        Assert.Equal(["Icon sprite is null", "Fill sprite is null", "Background sprite is null", "Label is null"],
            _ui.Messages.Where(m => m.Type == LogType.Warning).Select(m => m.Text));
    }

    /// <summary>
    /// A null key and an unknown key both leave the sprite name empty but log different errors; a
    /// null error argument means that no error may be logged.
    /// </summary>
    [Theory]
    [InlineData("category_icon-ammo", "ammo", null)]
    [InlineData("no_such_icon", "", "SpriteData key NOT FOUND no_such_icon")]
    [InlineData(null, "", "spriteDataKey is Null")]
    public void Plain_button_icon_goes_through_the_sprite_data_keys(string? key, string spriteName, string? error)
    {
        var button = new SceneObject(_ui.Engine, "Plain").AddComponent<ButtonController>();
        button.IconSprite = new SceneObject(_ui.Engine, "Icon").AddComponent<UiSprite>();

        button.SetIcon(key);

        Assert.Equal(spriteName, button.IconSprite.SpriteName);
        Assert.Equal(error == null ? [] : [error], _ui.Messages.Where(m => m.Type == LogType.Error).Select(m => m.Text));
    }
}
