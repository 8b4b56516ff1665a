/*
 * Tests the small parts that views are built from: ButtonClick, ToggleButton, PopUp and
 * InvertedAlpha. The constructor writes a template with three buttons to a temporary folder, opens
 * a ViewWorld over it and instantiates the widgets, which the tests then fetch by name. Presses go
 * through the world's input, time through its host, and _views.Feedback counts clicks and light
 * haptics. The pop-up test builds its own objects, and the spotlight test opens a second ViewWorld
 * with its default content.
 */
using System.Numerics;
using Corvane.Variables;
using Engine.Core;
using Engine.UI;
using Game.Tests.Catalog;
using UI;

namespace Game.Tests.ViewTests;

/// <summary>The small behaviours views are built from: press feedback, the settings switch, the pop-in and the spotlight.</summary>
public sealed class PressFeedbackTests : IDisposable
{
    private readonly TempFolder _content = new();
    private readonly ViewWorld _views;
    private readonly ViewWidgets _widgets;

    /// <summary>
    /// The order matters: the folder and the template file must exist before the template is
    /// instantiated, and one step runs before a test touches the widgets.
    /// </summary>
    public PressFeedbackTests()
    {
        Directory.CreateDirectory(_content.File("ui"));
        // Plain has the default feedback and Cta adds the call-to-action animator. Switch turns
        // off its own sound, haptic and tween, so the single click and haptic counted for a switch
        // press come from the ToggleButton added in the Switch helper.
        File.WriteAllText(_content.File("ui/Buttons.json"), """
            { "widgets": [
              { "type": "button", "name": "Plain", "anchor": "left", "position": [100, 0], "size": [200, 120], "color": "#3D7BE0" },
              { "type": "button", "name": "Cta", "anchor": "right", "position": [-100, 0], "size": [200, 120], "color": "#37B26C", "cta": true },
              { "type": "button", "name": "Switch", "anchor": "center", "size": [220, 100], "color": "#00000000", "sound": false, "haptic": false, "clickTween": false,
                "children": [
                  { "type": "panel", "name": "Off", "anchor": "stretch", "color": "#4A4F6A" },
                  { "type": "panel", "name": "On", "anchor": "stretch", "color": "#37B26C" },
                  { "type": "panel", "name": "Pill", "size": [80, 80], "color": "#FFFFFF" } ] }
            ] }
            """);
        _views = new ViewWorld(_content.Path);
        _widgets = UI.ViewTemplates.Of(_views.World).Instantiate("Buttons", _views.World.CreateObject("Buttons"));
        _views.Host.Step();
    }

    /// <summary>
    /// xUnit calls this after each test case, so the template folder lasts for one case.
    /// </summary>
    public void Dispose() => _content.Dispose();

    [Fact]
    public void APressPlaysTheClickTheHapticAndTheShrinkAndSpringBack()
    {
        var button = _widgets.Get<Button>("Plain");
        var transform = button.Transform;

        _views.World.Input.PressPointer(button.GetComponent<RectTransform>()!.ScreenCenter!.Value);
        // One CLICK_SCALE_DURATION ends the shrink, where the scale must be within 0.01 of
        // BUTTON_CLICK_SCALE. A second one, with 0.05 s to spare, ends the spring back to 1.
        _views.Host.RunSeconds(ButtonClick.CLICK_SCALE_DURATION);

        Assert.Equal((1, 1), (_views.Feedback.Clicks, _views.Feedback.LightHaptics));
        Assert.InRange(transform.LocalScale.X, ButtonClick.BUTTON_CLICK_SCALE - 0.01f, ButtonClick.BUTTON_CLICK_SCALE + 0.01f);
        _views.Host.RunSeconds(ButtonClick.CLICK_SCALE_DURATION + 0.05f);
        Assert.Equal(1f, transform.LocalScale.X, 3);
    }

    [Fact]
    public void AButtonThatCannotBePressedPlaysNothing()
    {
        var button = _widgets.Get<Button>("Plain");
        // Disabling the Button itself silences everything, haptic included. The next test disables
        // only the feedback component.
        button.Interactable = false;

        _views.Press(button);

        Assert.Equal((0, 0), (_views.Feedback.Clicks, _views.Feedback.LightHaptics));
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void AFeedbackSetNonInteractableStillVibratesButPlaysNothingElse()
    {
        var button = _widgets.Get<Button>("Plain");
        // The Button stays interactable here, so the press still arrives. ButtonClick then skips
        // the sound and the shrink but keeps the haptic, hence (0, 1).
        _widgets.Get<ButtonClick>("Plain").SetInteractable(false);

        _views.Press(button);

        Assert.Equal((0, 1), (_views.Feedback.Clicks, _views.Feedback.LightHaptics));
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void ACallToActionButtonPulsesAndPlaysItsPressState()
    {
        var animator = _widgets.Get<ButtonClick>("Cta").ButtonAnimator!;
        // The pulse flag is on before any press, while the press state is entered by the press and
        // left again within a second.
        _views.Host.Step();
        Assert.True(animator.GetBool(ButtonClick.CTA_BOOL));
        Assert.False(animator.IsInState(ButtonClick.PRESS_STATE));

        _views.World.Input.PressPointer(_widgets.Get<RectTransform>("Cta").ScreenCenter!.Value);
        _views.Host.Step();

        Assert.Equal(1, _views.Feedback.Clicks);
        Assert.True(animator.IsInState(ButtonClick.PRESS_STATE));
        _views.Host.RunSeconds(1f);
        Assert.False(animator.IsInState(ButtonClick.PRESS_STATE));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASwitchWithAPillSlidesItToTheSideThatIsOn(bool startsOn)
    {
        var (toggle, setting) = Switch(startsOn, withPill: true);
        // No time has run since the switch was enabled, so the pill must be placed at once, not
        // slid: on is +POSITION_X, off is -POSITION_X.
        Assert.Equal(startsOn ? ToggleButton.POSITION_X : -ToggleButton.POSITION_X, toggle.TogglePill!.LocalPosition.X);

        _views.Press(_widgets.Get<Button>("Switch"));
        // Starting on, the press stores false, slides the pill to -POSITION_X, shows Off and hides
        // On. Starting off mirrors each of these.
        _views.Host.RunSeconds(ToggleButton.TOGGLE_DURATION + 0.05f);

        Assert.Equal(!startsOn, setting.GetValue());
        Assert.Equal(!startsOn, toggle.IsEnabled);
        Assert.Equal(startsOn ? -ToggleButton.POSITION_X : ToggleButton.POSITION_X, toggle.TogglePill.LocalPosition.X, 3);
        Assert.Equal(startsOn, _widgets.Object("Off").ActiveSelf);
        Assert.Equal(!startsOn, _widgets.Object("On").ActiveSelf);
        Assert.Equal((1, 1), (_views.Feedback.Clicks, _views.Feedback.LightHaptics));
    }

    [Fact]
    public void TurningMusicOffOnASwitchWithoutAPillLeavesItsOnLookAndSqueezesIt()
    {
        var (toggle, setting) = Switch(startsOn: true, withPill: false);
        // The template leaves the switch at its own scale, so the test sets the resting scale that
        // the squeeze is expected to return to.
        toggle.Transform.LocalScale = new Vector3(ToggleButton.REST_SCALE);

        _views.Press(_widgets.Get<Button>("Switch"));
        // Sampled 0.05 s before the squeeze ends, when the scale is near 0.7. The second run
        // covers the rest of it and the way back to REST_SCALE.
        _views.Host.RunSeconds(ToggleButton.CLICK_SCALE_DURATION - 0.05f);

        Assert.False(setting.GetValue());
        Assert.True(_widgets.Object("Off").ActiveSelf);
        // Without a pill the On picture stays active even when the setting is off, and Off is
        // shown as well. With a pill the two exclude each other.
        Assert.True(_widgets.Object("On").ActiveSelf);
        Assert.InRange(toggle.Transform.LocalScale.X, 0.68f, 0.72f);
        _views.Host.RunSeconds(ToggleButton.CLICK_SCALE_DURATION + 0.1f);
        Assert.Equal(ToggleButton.REST_SCALE, toggle.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void APopUpGrowsItsContainerFromNothingEachTimeItIsEnabled()
    {
        var holder = _views.World.CreateObject("Holder");
        // The holder is inactive while PopUp is added, so ContainerRect is set before the
        // component is first enabled.
        holder.SetActive(false);
        var container = _views.World.CreateObject("Container", holder.Transform);
        holder.AddComponent<PopUp>().ContainerRect = container.Transform;

        holder.SetActive(true);
        // Checked without a step in between: enabling must zero the scale immediately, or the
        // container would be seen at full size before it grows.
        Assert.Equal(Vector3.Zero, container.Transform.LocalScale);
        _views.Host.RunSeconds(PopUp.POP_DURATION + 0.05f);
        Assert.Equal(1f, container.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void TheSpotlightClosesInOnItsPointAndAPressInTheHoleAnswers()
    {
        // The folder used by the other tests holds just the Buttons template, so the spotlight
        // gets a world of its own with the default content.
        var shipped = new ViewWorld();
        var answered = 0;
        var point = new Vector2(300f, 500f);

        var spotlight = InvertedAlpha.Create(shipped.World, point, () => answered++);

        Assert.Equal(InvertedAlpha.HOLE_START_SCALE, spotlight.MaskRect.Transform.LocalScale.X);
        // The arrow waits until the hole has finished shrinking from HOLE_START_SCALE to 1, and
        // the mask's centre must then match the requested point.
        Assert.False(spotlight.Arrow.ActiveSelf);
        shipped.Host.RunSeconds(InvertedAlpha.SHRINK_DURATION + 0.05f);
        Assert.Equal(1f, spotlight.MaskRect.Transform.LocalScale.X, 3);
        Assert.True(spotlight.Arrow.ActiveSelf);
        Assert.Equal(point, spotlight.MaskRect.CanvasCenter);

        shipped.Press(spotlight.Button);

        // One press runs the callback once and destroys the spotlight, so it cannot answer a
        // second time.
        Assert.Equal(1, answered);
        Assert.True(spotlight.GameObject.IsDestroyed);
    }

    /// <summary>
    /// Adds a ToggleButton to the inactive Switch widget, wires it up and activates it last,
    /// because its first look is taken from Setting and the pictures on enabling. The returned
    /// setting is the same object the toggle writes to.
    /// </summary>
    private (ToggleButton Toggle, Bool Setting) Switch(bool startsOn, bool withPill)
    {
        var setting = new Bool();
        setting.SetValue(startsOn);
        var switchObject = _widgets.Object("Switch");
        switchObject.SetActive(false);
        var toggle = switchObject.AddComponent<ToggleButton>();
        toggle.Type = OptionType.Music;
        toggle.Button = _widgets.Get<Button>("Switch");
        toggle.OffBackground = _widgets.Object("Off");
        toggle.OnBackground = _widgets.Object("On");
        // A null pill selects the other behaviour of the toggle, the squeeze instead of the slide.
        toggle.TogglePill = withPill ? _widgets.Object("Pill").Transform : null;
        toggle.Setting = setting;
        switchObject.SetActive(true);
        return (toggle, setting);
    }
}
