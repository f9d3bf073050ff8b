/*
 * Drives the level-up effect through its dialog on a clock the tests advance by hand. The
 * constructor logs in, starts recording dialog sounds and places the two anchors; each test then
 * calls Open, which returns only once the first effect is active, so the advances after it count
 * from that moment. Closing is read from the dialog's IsOpen and from the counter that the
 * dialog's callback raises. xUnit builds a new instance for each test, so the recorded sounds and
 * the counter start empty.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.View.Dialog;
using Tolvane.View.Common.Dialog;
using Tolvane.DM;
using Tolvane.View.Card;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Effect;

namespace Game.Tests.Cards.View.Lesson;

/// <summary>The level-up effect on frames of 1/60 s over two anchors of the forefront layer: what loads, what shows when, and how it closes.</summary>
public sealed class PowerupEffectTests : CardScreenTest
{
    private readonly List<SoundCueInfo> _sounds = [];
    private readonly RectTransform _card;
    private readonly RectTransform _text;
    /// <summary>
    /// Raised by the callback given to the dialog; tests expect exactly 1, so a close reported
    /// twice fails as well as one not reported.
    /// </summary>
    private int _closed;

    public PowerupEffectTests()
    {
        LogInAsShowcase();
        DialogSound.Played += _sounds.Add;
        _card = Anchor("Card", new Vector2(-300f, 0f), new Vector2(240f, 336f));
        _text = Anchor("Text", new Vector2(-380f, 120f), new Vector2(10f, 10f));
    }

    /// <summary>What rose, the assets loaded after the base effect, and how many of the effects show at once, after one second and after two.</summary>
    public static TheoryData<bool, bool, bool, int, int[]> Groups => new()
    {
        { false, false, false, 0, [1, 1] },
        { false, true, false, 3, [3, 3] },
        { true, false, true, 6, [3, 6, 6] },
        { true, true, true, 9, [3, 6, 9] },
    };

    public override void Dispose()
    {
        // This creates a second delegate, but delegates with the same target and method are equal,
        // so it removes the handler added in the constructor.
        DialogSound.Played -= _sounds.Add;
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(Groups))]
    public void EachRaisedKindsGroupShowsASecondAfterTheOneBefore(bool level, bool skill, bool subSkill, int loaded, int[] shown)
    {
        // The extra path is the base effect: level with sub-skill loads 6 + 1 = 7.
        Assert.Equal(loaded + 1, PowerupEffect.AssetPaths(level, skill, subSkill).Count);
        var effect = Open(level, skill, subSkill, voice: null);

        // With nothing raised the base effect is the single entry; otherwise the list holds just
        // the raised kinds' effects, three for each.
        Assert.Equal(Math.Max(1, loaded), effect.Effects.Count);
        // Samples fall at 0.5, 1.5 and 2.5 s, midway between group starts, so a frame of rounding
        // cannot change a count.
        Host.Advance(500);
        foreach (var count in shown)
        {
            Assert.Equal(count, effect.Effects.Count(each => each.ActiveSelf));
            Host.Advance(1000);
        }
    }

    [Fact]
    public void AKindsTextEffectSitsAtItsPlaceUnderTheTextAnchorsCopy()
    {
        var effect = Open(false, true, false, voice: null);

        var text = effect.Effects[2];
        Assert.Equal(new Vector3(476f, 10f, 0f), text.Transform.LocalPosition);
        // The parent carries the anchor's name but must be another object, which shows that the
        // effect hangs under a copy.
        Assert.NotSame(_text.SceneObject, text.Parent);
        Assert.Equal(_text.SceneObject.Name, text.Parent!.Name);
    }

    [Fact]
    public void WithoutAVoiceOnlyTheEffectSoundPlays()
    {
        Open(true, false, false, voice: null);
        Host.Advance(1000);

        Assert.Equal([CardLevelupDM.QueInfoPowerupEffect], _sounds);
    }

    [Fact]
    public void ATapClosesOnlyAfterATenthOfASecondAndDropsTheGroupsStillToCome()
    {
        var effect = Open(true, true, true, voice: null);
        var dialog = (UISimpleEffectDialog)DialogDriver.TopDialog!;

        // This tap comes right after the start, so it must be ignored; the frame stepped next
        // gives a wrongly accepted close time to show.
        dialog.TapButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        Host.StepFrame();
        Assert.True(dialog.IsOpen());

        Host.Advance(100);
        dialog.TapButton.Execute(Sulvex.Components.InputEventType.OnClick);
        // Three seconds pass the moments when the second and third groups would start, so an empty
        // list afterwards shows they were dropped.
        Host.Advance(3000);

        Assert.False(dialog.IsOpen());
        Assert.Equal(1, _closed);
        Assert.Empty(effect.Effects);
    }

    [Fact]
    public void TheEffectClosesItselfHalfASecondAfterItsAnimationsEnd()
    {
        Open(false, true, false, voice: null);
        var dialog = DialogDriver.TopDialog!;
        // The glows play for 1.5 s.
        Host.Advance(1900);
        Assert.True(dialog.IsOpen());

        // The close is due at 1.5 + 0.5 = 2.0 s; the checks at 1.9 and 2.2 s enclose it.
        Host.Advance(300);

        Assert.False(dialog.IsOpen());
        Assert.Equal(1, _closed);
    }

    private static RectTransform Anchor(string name, Vector2 position, Vector2 size)
    {
        var node = new SceneObject(name);
        node.Transform.SetParent(ForefrontCanvas.Instance.Transform, false);
        var rect = node.AddComponent<RectTransform>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        node.AddComponent<Image>();
        return rect;
    }

    /// <summary>
    /// The wait's pattern needs a non-empty effect list whose first entry is active, so a dialog
    /// that is open but still loading does not end it.
    /// </summary>
    private PowerupEffect Open(bool level, bool skill, bool subSkill, SoundCueInfo? voice)
    {
        UISimpleEffectDialog.SuspendOrOpen<PowerupEffect>(PowerupEffect.CreateParameter(_card, _text, voice, level, skill, subSkill), () => _closed++);
        // Times count from the effect's start, the frame its first group shows.
        Host.RunUntil(() => DialogDriver.TopDialog is UISimpleEffectDialog { ItemBase: PowerupEffect { Effects: [{ ActiveSelf: true }, ..] } }, 60, "the effect's start");
        return (PowerupEffect)((UISimpleEffectDialog)DialogDriver.TopDialog!).ItemBase!;
    }
}
