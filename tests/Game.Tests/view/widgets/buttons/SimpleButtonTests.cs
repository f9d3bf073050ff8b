/*
 * Drives a button with pointer gestures and checks its cues, clicks, colour and scale. Each test
 * gets its button from the Button helper, which lays it over a larger catcher and connects each of
 * the two to a counter, so _clicks and _behindClicks tell which one received a tap. Cues are
 * counted by wrapping the gesture in PlaysDuring. The test framework creates a new instance for
 * each test, so the counters start at zero.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Core.Sound;
using Sulvex.Components;
using Tolvane.Extends;

using static Game.Tests.View.Widgets.Buttons.ButtonCanvas;

namespace Game.Tests.View.Widgets.Buttons;

/// <summary>The game's button through the event system: the refusal of a greyed button, the press shrink, the user-event log.</summary>
public sealed class SimpleButtonTests : SoundTest
{
    private static readonly Vector2 Centre = new(200, 200);

    private readonly ButtonCanvas _buttons;
    private int _clicks;
    private int _behindClicks;

    public SimpleButtonTests()
    {
        _buttons = new ButtonCanvas(Host, UseMasterTables);
    }

    [Fact]
    public void AGreyedButtonWithAVisibleGreyOutRefusesATapWithOneCueNoCallbackAndNoShrink()
    {
        var (button, face) = Button(100);
        button.Clickable = false;

        var plays = PlaysDuring(() =>
        {
            _buttons.Pointer.Down(Centre);
            // The press alone must not sound the refusal; it is found playing only after the
            // release.
            Assert.False(Service.IsPlaying(Refusal));
            _buttons.Pointer.Hold(Centre, frames: 10);
            // Ten frames are enough for an enabled button to shrink fully, so a scale of one here
            // means that no shrink began.
            Assert.Equal(Vector3.One, button.Transform.LocalScale);
            _buttons.Pointer.Up(Centre);
        });

        // If the opening probe gets id n, the refusal takes n + 1 and the closing probe n + 2,
        // which gives 2 - 1 = 1 play.
        Assert.Equal(1, plays);
        Assert.True(Service.IsPlaying(Refusal));
        // Both counters only go up, so a sum of zero proves that neither the button nor the
        // catcher was clicked.
        Assert.Equal(0, _clicks + _behindClicks);
        // Clickable reads true although it was set to false: a visibly greyed button still takes
        // the tap in order to refuse it. IsEnableColor is what shows the grey state here.
        Assert.True(button.Clickable);
        Assert.False(button.IsEnableColor);
        Assert.Equal(BasicButton.DisableColorDefault, face.Color);
    }

    [Fact]
    public void AGreyedButtonWithAnInvisibleGreyOutLetsTapsThroughSilently()
    {
        var (button, _) = Button(100);
        // An alpha of zero is what makes the grey-out invisible. The tap then falls through to the
        // catcher, and Clickable reads false, unlike with the default grey.
        button.DisableColor = new Color(0.5f, 0.5f, 0.5f, 0f);
        button.Clickable = false;

        var plays = PlaysDuring(() => _buttons.Pointer.Tap(Centre));

        Assert.Equal(0, plays);
        Assert.Equal(0, _clicks);
        Assert.Equal(1, _behindClicks);
        Assert.False(button.Clickable);
    }

    [Fact]
    public void AGreyedButtonWithoutTheRefusalSoundIsSilent()
    {
        var (button, _) = Button(100);
        button.PlayDisableSound = false;
        button.Clickable = false;

        Assert.Equal(0, PlaysDuring(() => _buttons.Pointer.Tap(Centre)));
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void AClickableButtonAgainShowsItsColoursRunsItsCallbackAndIsLogged()
    {
        var (button, face) = Button(100);
        // Greying first makes the test cover the way back from grey, not just the state after
        // creation.
        button.Clickable = false;
        button.Clickable = true;

        _buttons.Pointer.Tap(Centre);

        Assert.Equal(1, _clicks);
        Assert.Equal(Color.White, face.Color);
        Assert.Contains("Hierarchy=Canvas/Button, Text=, Image=,", Tolvane.UserEvent.Logger.GetLogString(), StringComparison.Ordinal);
    }

    [Fact]
    public void AGreyedButtonReEnabledKeepsShowingItsGreyOut()
    {
        var (button, face) = Button(100);
        button.Clickable = false;

        // Switching the object off and on wakes the button again, which must not repaint it in its
        // enabled colour.
        button.SceneObject.SetActive(false);
        button.SceneObject.SetActive(true);

        Assert.False(button.IsEnableColor);
        Assert.Equal(BasicButton.DisableColorDefault, face.Color);
    }

    /// <summary>
    /// The shrink is 5 units of the width: 1 - 5 / 100 = 0.95 and 1 - 5 / 40 = 0.875. The height is
    /// 40 in both rows, yet Y takes the same factor as X.
    /// </summary>
    [Theory]
    [InlineData(100f, 0.95f)]
    [InlineData(40f, 0.875f)]
    public void AHeldButtonShrinksByFiveUnitsOfItsWidthAndSpringsBack(float width, float scale)
    {
        var (button, _) = Button(width);

        _buttons.Pointer.Down(Centre);
        _buttons.Pointer.Hold(Centre, frames: 10);
        var held = button.Transform.LocalScale;
        _buttons.Pointer.Up(Centre);
        _buttons.Pointer.Hold(Centre, frames: 10);

        Assert.Equal(scale, held.X, 5);
        Assert.Equal(scale, held.Y, 5);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void TurningTheTransitionOffWhilePressedFinishesTheShrinkAndKeepsItUntilAnEnabledRelease()
    {
        var (button, _) = Button(100);
        var transition = button.GetComponent<SimpleButtonTransition>()!;

        _buttons.Pointer.Down(Centre);
        transition.IsTransitionEnabled = false;
        // The test steps no frames after the switch-off, so the setter itself has to bring the
        // shrink to its end value.
        Assert.Equal(0.95f, button.Transform.LocalScale.X, 5);
        _buttons.Pointer.Up(Centre);
        _buttons.Pointer.Hold(Centre, frames: 10);
        Assert.Equal(0.95f, button.Transform.LocalScale.X, 5);

        // The second, equal set must not disturb anything: the button stays shrunk until the
        // release of the next tap brings it back to one.
        transition.IsTransitionEnabled = true;
        transition.IsTransitionEnabled = true;
        _buttons.Pointer.Tap(Centre);
        _buttons.Pointer.Hold(Centre, frames: 10);

        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void TheLabelTakesTheTextGivenAndTheGameCompanionsAreNamed()
    {
        var (button, _) = Button(100);
        button.Text = new SceneObject("Caption", button.SceneObject).AddComponent<Label>();

        button.SetText("OK");

        Assert.Equal("OK", button.Text.Text);
        Assert.Equal(typeof(SimpleButtonTransition), button.DefaultTransitionClass);
        Assert.Equal(typeof(ButtonSound), button.DefaultSoundClass);
    }

    /// <summary>A button of the width over a catcher that counts the taps that fall through; its face is a child.</summary>
    private (SimpleButton Button, Image Face) Button(float width)
    {
        // The catcher is placed first, so the button lies over it and gets the tap unless it lets
        // it through.
        var behind = _buttons.Place("Behind", Centre, new Vector2(300, 300));
        behind.AddComponent<Image>();
        behind.AddComponent<BasicButton>().AddEvent(InputEventType.OnClick, () => _behindClicks++);
        behind.SetActive(true);

        var placed = _buttons.Place("Button", Centre, new Vector2(width, 40));
        var face = _buttons.Place("Face", Vector2.Zero, new Vector2(width, 40), placed);
        // Place anchors an object to its parent's corner; anchors of 0.5 with a zero position
        // centre the face on the button instead.
        face.GetComponent<RectTransform>()!.AnchorMin = face.GetComponent<RectTransform>()!.AnchorMax = new Vector2(0.5f);
        var image = face.AddComponent<Image>();
        face.SetActive(true);
        placed.AddComponent<SimpleButtonTransition>();
        placed.AddComponent<ButtonSound>();
        var button = placed.AddComponent<SimpleButton>();
        placed.SetActive(true);
        button.AddEvent(InputEventType.OnClick, () => _clicks++);
        Host.StepFrame();
        return (button, image);
    }
}
