/*
 * Drives a BasicButton with scripted pointers and checks its tint, the timing of its repeat and
 * long press, its shrink transition and the sounds bound to its events. The constructor builds one
 * white button and steps a frame, so a test starts from a button that is already running. Tests
 * that need a companion component add it to the same object and then call ReplaceButton, because a
 * button looks for its companions when it is created. The two types at the end give the sound test
 * fields to look up and a player that records names.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.Components;

namespace Game.Tests.UiKit;

public sealed class BasicButtonTests : UiKitTest
{
    /// <summary>
    /// Centre of the 100x40 button, whose bottom-left corner is at the origin.
    /// </summary>
    private static readonly Vector2 On = new(50, 20);
    /// <summary>
    /// What the white face shows in the disabled colour state while DisableColor has its default.
    /// </summary>
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    private readonly Image _face;
    private readonly BasicButton _button;

    public BasicButtonTests()
    {
        var root = Rect(Canvas, "Button", Vector2.Zero, new Vector2(100, 40));
        _face = root.AddComponent<Image>();
        _face.Color = new Color(1f, 1f, 1f, 1f);
        _button = root.AddComponent<BasicButton>();
        Frame();
    }

    [Fact]
    public void NewButtonIsClickableWithNormalColoursAndAGreyTint()
    {
        Assert.True(_button.Clickable);
        Assert.True(_button.IsEnableColor);
        Assert.Equal(BasicButton.DisableColorDefault, _button.DisableColor);
        Assert.Equal(Color.White, _face.Color);
    }

    [Fact]
    public void ClickableFollowsTheTintWhileSynced()
    {
        _button.Clickable = false;
        Assert.Equal(Grey, _face.Color);
        Assert.False(_button.IsEnableColor);

        _button.Clickable = true;
        Assert.Equal(Color.White, _face.Color);
    }

    [Fact]
    public void ColourStateIsSetDirectlyOnlyWhenNotSynced()
    {
        // While colours are synced this write leaves the face white. The same write below turns it
        // grey once IsSyncColor is off.
        _button.IsEnableColor = false;
        Assert.Equal(Color.White, _face.Color);

        _button.IsSyncColor = false;
        _button.IsEnableColor = false;
        Assert.Equal(Grey, _face.Color);

        // The disabled colour is already showing, so the new one reaches the face at once, with no
        // further state change.
        _button.DisableColor = new Color(0f, 0f, 0f, 1f);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), _face.Color);
    }

    [Fact]
    public void ColourChangeSwitchedOffLeavesColoursAloneUntilSwitchedOn()
    {
        _button.IsEnableColorChange = false;
        _button.Clickable = false;
        Assert.Equal(Color.White, _face.Color);

        // The state kept while changes were off is applied here: Clickable is still false, so the
        // face turns grey without being set again.
        _button.IsEnableColorChange = true;
        Assert.Equal(Grey, _face.Color);
    }

    [Fact]
    public void HeldButtonRepeatsWithAShrinkingInterval()
    {
        var times = new List<double>();
        _button.AddEvent(InputEventType.OnKeyRepeat, () => times.Add(Host.ElapsedMilliseconds));
        Down(On);
        var pressed = Host.ElapsedMilliseconds;

        Hold(On, frames: 240, milliseconds: 10);

        // Milliseconds after the press. The gaps are 500, 430, 360, 290, 220, 150 and 80, each 70
        // shorter than the last, and then stay at 50.
        double[] expected = [500, 930, 1290, 1580, 1800, 1950, 2030, 2080, 2130];
        // The 2400 ms hold leaves room for more than nine repeats, so the extra ones are cut off.
        // The length check then catches too few.
        var seen = times.Take(expected.Length).Select(t => t - pressed).ToArray();
        Assert.Equal(expected.Length, seen.Length);

        // Each count-down restarts after the frame that ended it, so every repeat may lag one more frame.
        for (var i = 0; i < expected.Length; i++)
        {
            // The first repeat may fall between 489 and 511 ms, the ninth between 2119 and 2221
            // ms.
            Assert.InRange(seen[i], expected[i] - 11, expected[i] + (10 * (i + 1)) + 1);
        }
    }

    [Fact]
    public void LongPressFiresOnceAndReplacesTheClick()
    {
        var log = new List<string>();
        _button.AddEvent(InputEventType.OnLongPress, () => log.Add("long"));
        _button.AddEvent(InputEventType.OnKeyRepeat, () => log.Add("repeat"));
        _button.AddEvent(InputEventType.OnClick, () => log.Add("click"));
        _button.AddEvent(InputEventType.OnDeselect, () => log.Add("deselect"));
        Down(On);
        var pressed = Host.ElapsedMilliseconds;
        double? longAt = null;
        // Added during the press because it needs the press time. It writes no log entry, so
        // "long" still appears once below.
        _button.AddEvent(InputEventType.OnLongPress, () => longAt = Host.ElapsedMilliseconds - pressed);

        Hold(On, frames: 80, milliseconds: 10);
        Up(On);

        // The hold lasts 800 ms, past the 500 ms at which a repeat would first come, yet neither a
        // repeat nor a click is logged.
        Assert.Equal(["long", "deselect"], log);
        Assert.InRange(longAt!.Value, 340, 361);
        Assert.False(_button.Colleague.IsEnable);
    }

    [Fact]
    public void TransitionShrinksWhileHeldAndFollowsTheFingerOffAndBack()
    {
        _button.SceneObject.AddComponent<BasicButtonTransition>();
        var button = ReplaceButton();

        Down(On);
        Hold(On, frames: 20, milliseconds: 10);
        Assert.Equal(0.95f, button.Transform.LocalScale.X, 3);

        // The pointer stays down while it is off the button, so coming back shrinks the button
        // again without a new press. Each 200 ms hold gives the scale time to arrive.
        Move(new Vector2(400, 400));
        Hold(new Vector2(400, 400), frames: 20, milliseconds: 10);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);

        Move(On);
        Hold(On, frames: 20, milliseconds: 10);
        Assert.Equal(0.95f, button.Transform.LocalScale.X, 3);
        Up(On);
        Hold(On, frames: 20, milliseconds: 10);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void SoundEntriesResolvePublicStaticTextFieldsAndPlayInOrder()
    {
        var sound = _button.SceneObject.AddComponent<TestButtonSound>();
        sound.Entries.Add(new ButtonSoundBase.SoundEntry(InputEventType.OnClick, "Game/Tests/UiKit/TestSoundNames/Decide"));
        sound.Entries.Add(new ButtonSoundBase.SoundEntry(InputEventType.OnClick, "Game/Tests/UiKit/TestSoundNames/Cancel"));
        sound.Entries.Add(new ButtonSoundBase.SoundEntry(InputEventType.OnPress, "NoSlash"));
        sound.Entries.Add(new ButtonSoundBase.SoundEntry(InputEventType.OnPress, "Game/Tests/UiKit/TestSoundNames/Number"));
        ReplaceButton();

        Tap(On);

        // The press comes before the click, so its two entries play first although they were added
        // last. A path without a slash and a field that is not text both resolve to an empty name,
        // which is still played.
        Assert.Equal(["", "", "se_decide", "se_cancel"], sound.Played);
    }

    /// <summary>A fresh button on the same object, so that its creation finds the companions added since.</summary>
    private BasicButton ReplaceButton()
    {
        var root = _button.SceneObject;
        // The old button must be gone before the new one is added, and the _button field refers to
        // the destroyed one from here on. Tests that go on using the button must take the returned
        // one.
        _button.DestroyImmediate();
        var button = root.AddComponent<BasicButton>();
        Frame();
        return button;
    }
}

internal static class TestSoundNames
{
    public static readonly string Decide = "se_decide";
    public static readonly string Cancel = "se_cancel";
    /// <summary>
    /// Not text on purpose: the sound test expects an empty name for it.
    /// </summary>
    public static readonly int Number = 3;
}

internal sealed class TestButtonSound : ButtonSoundBase
{
    public List<string> Played { get; } = [];

    public override Type SoundDefinitionClass => typeof(TestSoundNames);

    protected override void PlaySound(string eventName) => Played.Add(eventName);
}
