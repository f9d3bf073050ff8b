/*
 * Checks a ToggleSwitch that is tapped, dragged or flicked, together with the knob its transition
 * slides between two positions. Build creates the switch, by default with a transition, and
 * activates it in the on state. Tests send pointer input at canvas coordinates, then compare IsOn
 * and, where the slide matters, the knob's local position after some frames.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.Components;

namespace Game.Tests.UiKit;

public sealed class ToggleSwitchTests : UiKitTest
{
    /// <summary>
    /// Both positions are local to the switch, which sits at (100, 100). On the canvas the knob
    /// therefore runs from x 110 to 190, with the midpoint at 150.
    /// </summary>
    private static readonly Vector3 OffPosition = new(10, 20, 0);
    private static readonly Vector3 OnPosition = new(90, 20, 0);

    private ToggleSwitch _switch = null!;
    private SceneObject _knob = null!;

    [Fact]
    public void TapFlipsTheStateAndSlidesTheKnob()
    {
        Build();
        Assert.Equal(OnPosition, _knob.Transform.LocalPosition);

        Tap(new Vector2(150, 120));
        Assert.False(_switch.IsOn);
        Frame(50);
        // Partway through the slide the knob must have left 90 without having reached 10, which
        // the range shows by excluding both ends.
        Assert.InRange(_knob.Transform.LocalPosition.X, 11f, 89f);
        Frame(100);

        Assert.Equal(OffPosition, _knob.Transform.LocalPosition);
    }

    [Fact]
    public void DragFollowsTheNearerEnd()
    {
        Build();
        var states = new List<bool>();
        _switch.AddEvent(states.Add);

        var transition = _switch.GetComponent<ToggleSwitchTransitionBase>()!;
        Assert.Equal((new Vector3(190, 120, 0), new Vector3(110, 120, 0)), (transition.PositionOnWorld, transition.PositionOffWorld));
        Down(new Vector2(185, 120));
        Move(new Vector2(170, 120));
        // The state follows the nearer end during the drag: 170 is still on the on side of 150,
        // 130 switches off and 180 switches on again.
        Move(new Vector2(130, 120));
        Move(new Vector2(180, 120));
        // Resting before the release keeps it from counting as a quick flick, so the position
        // decides.
        Hold(new Vector2(180, 120), frames: 4, milliseconds: 100);
        Up(new Vector2(180, 120));

        Assert.Equal([false, true], states);
        Assert.True(_switch.IsOn);
    }

    [Theory]
    [InlineData(115f, 135f, true)]
    [InlineData(185f, 165f, false)]
    [InlineData(150f, 150f, true)]
    public void QuickFlickDecidesByItsDirection(float from, float to, bool on)
    {
        Build();
        // Starts from the opposite state, so the expected result always needs a change.
        _switch.IsOn = !on;

        Down(new Vector2(from, 110));
        Move(new Vector2(from + ((to - from) / 2), to == from ? 125 : 110));
        Move(new Vector2(to, to == from ? 130 : 110));
        Up(new Vector2(to, 110));

        Assert.Equal(on, _switch.IsOn);
    }

    [Fact]
    public void RefusingValidatorKeepsStateAndKnob()
    {
        Build();
        _switch.ValueChangeValidator = (_, _) => false;

        Tap(new Vector2(150, 120));
        Frame(200);

        Assert.True(_switch.IsOn);
        Assert.Equal(OnPosition, _knob.Transform.LocalPosition);
    }

    [Fact]
    public void SwitchWithoutTransitionIgnoresInput()
    {
        Build(withTransition: false);

        Tap(new Vector2(150, 120));

        Assert.True(_switch.IsOn);
        // Without a transition the switch reports itself as not enabled and stays in its starting
        // state.
        Assert.False(_switch.IsEnable);
    }

    private void Build(bool withTransition = true)
    {
        // Inactive until button and transition are in place, so the switch finds them on
        // activation.
        var root = Rect(Canvas, "Switch", new Vector2(100, 100), new Vector2(100, 40), active: false);
        root.AddComponent<Image>();
        var button = root.AddComponent<BasicButton>();
        root.AddComponent<DragBehaviour>();
        _knob = Rect(root, "Knob", Vector2.Zero, new Vector2(20, 20));
        if (withTransition)
        {
            var transition = root.AddComponent<BasicToggleSwitchTransition>();
            transition.Knob = _knob;
            transition.PositionOn = OnPosition;
            transition.PositionOff = OffPosition;
        }

        _switch = root.AddComponent<ToggleSwitch>();
        _switch.Button = button;
        root.SetActive(true);
        Frame();
    }
}
