/*
 * Covers the toggle components and a few sound and button companions on one canvas. Most tests
 * place an inactive object, add and configure its components, wake it, and then change it by
 * pointer or by code. Sounds are counted with PlaysDuring and identified by asking the service
 * whether the Decision cue is playing. The toggle group test needs no canvas object and works on
 * bare toggles without a parent.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Core.Sound;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.Common;

using static Game.Tests.View.Widgets.Buttons.ButtonCanvas;

namespace Game.Tests.View.Widgets.Buttons;

/// <summary>Toggles with sounds, the two-object toggle, the switch label, the toggle group and the input field's sound.</summary>
public sealed class TogglesTests : SoundTest
{
    private static readonly Vector2 Centre = new(200, 200);
    /// <summary>
    /// Resolves to the CommonDecision event, which the canvas's master table maps to the cue that
    /// Decision returns.
    /// </summary>
    private const string DecisionPath = "Tolvane/DM/Dbapi/SoundDefinition/CommonDecision";

    private readonly ButtonCanvas _buttons;

    public TogglesTests()
    {
        _buttons = new ButtonCanvas(Host, UseMasterTables);
    }

    /// <summary>
    /// The toggle starts off. Updating itself, it goes on with the first tap and off with the
    /// second; otherwise both taps leave it off.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { true, false })]
    [InlineData(false, new[] { false, false })]
    public void ASimpleToggleFlipsOnTapsOnlyWhenItUpdatesItself(bool isAutoUpdate, bool[] afterTaps)
    {
        var placed = _buttons.Place("Toggle", Centre, new Vector2(100, 40));
        placed.AddComponent<Image>();
        placed.AddComponent<BaseButton>();
        var toggle = placed.AddComponent<SimpleToggle>();
        toggle.OnObject = new SceneObject("On", placed);
        toggle.OffObject = new SceneObject("Off", placed);
        toggle.IsAutoUpdate = isAutoUpdate;
        placed.SetActive(true);
        Host.StepFrame();
        Assert.False(toggle.OnObject.ActiveSelf);
        Assert.True(toggle.OffObject.ActiveSelf);

        var seen = new List<bool>();
        foreach (var _ in afterTaps)
        {
            _buttons.Pointer.Tap(Centre);
            seen.Add(toggle.IsOn);
        }

        Assert.Equal(afterTaps, seen);
        // Both rows end their taps with the toggle off, so this is a real change, and code can
        // make it even where taps cannot.
        toggle.IsOn = true;
        Assert.True(toggle.OnObject.ActiveSelf);
        Assert.False(toggle.OffObject.ActiveSelf);
    }

    [Fact]
    public void AToggleSoundPlaysItsClickEntriesOnEveryRealChangeByTapOrCode()
    {
        var placed = _buttons.Place("Toggle", Centre, new Vector2(100, 40));
        var toggle = placed.AddComponent<BasicToggle>();
        var sound = placed.AddComponent<ToggleSound>();
        sound.Entries.Add(new ButtonSoundBase.SoundEntry(InputEventType.OnClick, DecisionPath));
        // This entry names the same cue under another event; if a change played it as well, the
        // counts below would be 2.
        sound.Entries.Add(new ButtonSoundBase.SoundEntry(InputEventType.OnPress, DecisionPath));
        placed.SetActive(true);

        // The first set to false has to count as a change, so the toggle must start on. Repeating
        // the value is no change and stays silent.
        Assert.Equal(1, PlaysDuring(() => toggle.IsOn = false));
        Assert.Equal(0, PlaysDuring(() => toggle.IsOn = false));
        Assert.Equal(1, PlaysDuring(() => toggle.IsOn = true));
        Assert.True(Service.IsPlaying(Decision));
    }

    [Fact]
    public void AButtonSoundPlaysTheEntriesOfTheEventItsButtonExecutes()
    {
        var placed = _buttons.Place("Button", Centre, new Vector2(100, 40));
        placed.AddComponent<Image>();
        var sound = placed.AddComponent<ButtonSound>();
        sound.Entries.Add(new ButtonSoundBase.SoundEntry(InputEventType.OnClick, DecisionPath));
        // A path to a missing field gives an empty event name, so this entry must neither add a
        // play nor stop the valid one: the count stays 1.
        sound.Entries.Add(new ButtonSoundBase.SoundEntry(InputEventType.OnClick, "Tolvane/DM/Dbapi/SoundDefinition/Missing"));
        placed.AddComponent<SimpleButton>();
        placed.SetActive(true);
        Host.StepFrame();

        Assert.Equal(1, PlaysDuring(() => _buttons.Pointer.Tap(Centre)));
        Assert.Equal(typeof(Tolvane.DM.Dbapi.SoundDefinition), sound.SoundDefinitionClass);
    }

    [Fact]
    public void AnInputFieldPlaysTheDecisionSoundOnEveryTouch()
    {
        var placed = _buttons.Place("Field", Centre, new Vector2(100, 40));
        placed.AddComponent<Image>();
        placed.AddComponent<InputFieldSound>();
        placed.SetActive(true);
        Host.StepFrame();

        // The press alone is enough, with no release, and the component was given no sound entry.
        Assert.Equal(1, PlaysDuring(() => _buttons.Pointer.Down(Centre)));
        Assert.True(Service.IsPlaying(Decision));
    }

    [Fact]
    public void AGreyedOutLookingButtonStillActs()
    {
        var placed = _buttons.Place("Button", Centre, new Vector2(100, 40));
        var face = placed.AddComponent<Image>();
        var button = placed.AddComponent<GrayoutClickableButton>();
        var clicks = 0;
        button.AddEvent(InputEventType.OnClick, () => clicks++);
        placed.SetActive(true);
        Host.StepFrame();

        // While IsSyncColor has its initial value, this call leaves the enabled colour in place.
        // Only after the property is turned off does the same call grey the face.
        button.SetColorClickable(false);
        Assert.True(button.IsEnableColor);
        button.IsSyncColor = false;
        button.SetColorClickable(false);
        _buttons.Pointer.Tap(Centre);

        Assert.Equal(BasicButton.DisableColorDefault, face.Color);
        // Only the look was changed, so the tap on the greyed face still runs the callback.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheSwitchLabelShowsTheTextOfTheSwitchState()
    {
        var placed = _buttons.Place("Switch", Centre, new Vector2(100, 40));
        var toggleSwitch = placed.AddComponent<SimpleToggleSwitch>();
        var label = placed.AddComponent<SwitchToggleLabel>();
        label.OnText = new SceneObject("OnText", placed).AddComponent<LocalizedText>();
        label.OffText = new SceneObject("OffText", placed).AddComponent<LocalizedText>();
        label.ToggleText = new SceneObject("Shown", placed).AddComponent<LocalizedText>();
        // The texts are given before the object wakes, and the label must show the one for the
        // switch's initial state, which is on.
        label.SetText("ON", "OFF");
        placed.SetActive(true);
        Host.StepFrame();
        Assert.Equal("ON", label.ToggleText.Text);

        toggleSwitch.IsOn = false;
        Assert.Equal("OFF", label.ToggleText.Text);
        // New texts given while the switch is off must replace the shown text at once, without
        // waiting for the next flip.
        label.SetText("はい", "いいえ");
        Assert.Equal("いいえ", label.ToggleText.Text);
    }

    [Fact]
    public void TheToggleGroupFindsByNameAndIndexAddsInPlaceAndResets()
    {
        // An index is the order of adding. Two toggles share a name, so the search must return the
        // first match, 0, and not 1.
        var group = new SceneObject("Group").AddComponent<TolvaneToggleGroup>();
        var first = new SceneObject("Same").AddComponent<BasicToggle>();
        var second = new SceneObject("Same").AddComponent<BasicToggle>();
        var third = new SceneObject("Other").AddComponent<BasicToggle>();
        var changes = new List<int>();
        foreach (var toggle in new[] { first, second, third })
        {
            group.Add(toggle);
        }

        Assert.Equal(0, group.FindToggleIndexByName("Same"));
        Assert.Equal(2, group.FindToggleIndexByName("Other"));
        Assert.Equal(-1, group.FindToggleIndexByName("None"));
        Assert.Same(second, group.GetToggleByIndex(1));
        // Three toggles have the indices 0 to 2, so 3 is the first one out of range. A failed
        // search by name returns -1 instead of throwing.
        Assert.Throws<ArgumentOutOfRangeException>(() => group.GetToggleByIndex(3));
        // Adding a toggle to the group must not move its object under the group.
        Assert.Null(third.SceneObject.Parent);

        second.IsOn = true;
        group.ResetToggle();
        Assert.All(group.Toggles, toggle => Assert.False(toggle.IsOn));
        Assert.Null(group.ActiveToggle);

        // The listener is added only now, so the changes made by the earlier set and reset are not
        // in the list.
        group.AddEvent(changes.Add);
        third.IsOn = true;
        group.SelectClearToggle(third);
        Assert.False(third.IsOn);
        Assert.Null(group.ActiveToggle);
        group.ResetToggle();
        // 2 is the index of third and -1 means that no toggle is active. The clear and the reset
        // after it add a single -1 between them.
        Assert.Equal([2, -1], changes);
    }
}
