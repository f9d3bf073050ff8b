/*
 * Checks the effect dialog's idol contents against a clock that moves in frames: the fade, voice,
 * skip button, message pop and tap prompt, then the clean-up on close. The constructor opens the
 * master tables, logs in, installs the idol content and loads the voice before a test opens a
 * dialog. Open settles the dialog and returns it with its item; tests then note the elapsed time
 * and use AdvanceTo to reach moments counted from it. OnPlayed stores the time of each dialog
 * sound, so _sounds proves both how many came and when. OptionsLive2DItem and SceneIdols replace
 * the sample content and the scene where a test needs its own choices.
 */
using System.Numerics;
using ContentBuilder.BuiltIn.Common;
using Engine;
using Engine.Bundles;
using Game.Tests.Core.Sound;
using Game.Tests.Idol.Live2D;
using Game.Tests.Idol.Records;
using Game.Tests.State;
using Mirrane;
using Tolvane.DM;
using Tolvane.View;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Live2D;

namespace Game.Tests.View.Dialog;

/// <summary>
/// The idol voice content of the built-in templates, a demo idol speaking a voice-motion of a two-second voice from
/// a test cue sheet, on frames of 1/60 s; the sounds are those the dialogs ask to play.
/// </summary>
public sealed class EffectLive2DDialogItemTests : DialogTest
{
    private const string OptionsItemPath = "Default/Prefabs/Test/OptionsLive2DItem";
    private const string VoiceMotionId = "vm_test_long";
    /// <summary>
    /// At 1/60 s a frame, 240 frames allow a dialog 4 s to settle.
    /// </summary>
    private const int FrameBudget = 240;

    /// <summary>
    /// Names the same cue as the voice-motion row added in the constructor, so asking whether it
    /// plays tells about the idol's own voice.
    /// </summary>
    private static readonly SoundCueInfo Voice = SoundCueInfo.WendrelCreate(SoundTestContent.LongVoice);

    /// <summary>
    /// Holds clock times in milliseconds, not cue names, as the tests check when a sound was asked
    /// for.
    /// </summary>
    private readonly List<double> _sounds = [];
    private int _closes;

    static EffectLive2DDialogItemTests()
    {
        Resources.Register(OptionsItemPath, static () =>
        {
            var template = new SceneObjectTemplate(nameof(OptionsLive2DItem));
            EffectDialogFamily.IdolItem(template.Root, typeof(OptionsLive2DItem));
            return template;
        });
    }

    public EffectLive2DDialogItemTests()
        : base(withMaster: true)
    {
        // The two appended rows tie the test's voice-motion id to the long voice and to a motion
        // pattern; the parameter of the sample content refers to them by that id.
        new IdolRecordTables(Db!).Open([.. TestIdols.SoundTables, IdolRecordTables.Appended("m_voice_motion", [VoiceMotionId, SoundTestContent.LongVoice, 0, 100]), IdolRecordTables.Appended("m_voice_motion_pattern", [VoiceMotionId, "mp_belrin_talk", 0])]);
        Wendrel.Clock.SetServerTime(ClientStateTest.LoginTime, 0, isGuarded: true);
        IdolRecordTables.LogInWearing(1, (1, TestIdols.Suit));
        IdolContent.Install();
        // Asserted here, so that a missing cue fails the set-up and does not show up later as a
        // wrong time.
        Assert.True(Tolvane.Sound.Instance.Load(Voice));
        DialogSound.Played += OnPlayed;
    }

    public override void Dispose()
    {
        DialogSound.Played -= OnPlayed;
        base.Dispose();
    }

    /// <summary>
    /// The sample content's opening, from its open at 0 s:
    /// <code>
    /// 0     fade in (0.1 s)       0.25 background se   0.5 voice (2 s)   1.5 skip button
    /// 2.5   voice ends: tap button, skip hidden   3.0 message se, frame placed   3.2 message stands, prompt
    /// </code>
    /// </summary>
    [Fact]
    public void TheSampleContentFadesInSpeaksAndPopsItsMessageOnTheClock()
    {
        var (dialog, item) = OpenSample();
        // Zero point for the times below; the clock already ran while the dialog settled.
        var opened = Host.ElapsedMilliseconds;
        var model = item.IdolModel!;

        Assert.Equal(0f, item.IdolImage!.Color.A);
        Assert.Same(item.Texture!.Texture, item.IdolImage.Texture);
        Assert.Same(item.IdolCamera!.Transform, model.Transform.Parent);
        Assert.Equal(Tolvane.View.Common.ViewLayers.Live2D, model.SceneObject.Layer);
        var offset = Live2DDM.GetUISceneOffsetTransform(1, TestIdols.Suit, false);
        // Only the offset is scaled; the base position is added afterwards, unscaled.
        Assert.Equal((new Vector3(offset.X, offset.Y, 0f) * EffectLive2DDialogItemBase.IdolScale) + EffectLive2DDialogItemBase.IdolPosition, model.Transform.LocalPosition);
        Assert.Same(item.WaitEventGroup, model.EventManager!.WaitingEventGroup);
        // Halfway through the 0.1 s fade the alpha is near 0.5; the wide range absorbs the steps
        // of whole frames, about 17 ms each.
        AdvanceTo(opened, 50);
        Assert.InRange(item.IdolImage.Color.A, 0.2f, 0.8f);
        AdvanceTo(opened, 110);
        Assert.Equal(1f, item.IdolImage.Color.A);

        // The pairs 480/520 and 1480/1520 enclose the events at 500 and 1500 ms with a little more
        // than one frame on either side.
        AdvanceTo(opened, 480);
        Assert.False(Tolvane.Sound.Instance.IsPlaying(Voice));
        AdvanceTo(opened, 520);
        Assert.True(Tolvane.Sound.Instance.IsPlaying(Voice));
        AdvanceTo(opened, 1480);
        Assert.False(item.SkipButton!.SceneObject.ActiveSelf);
        AdvanceTo(opened, 1520);
        Assert.True(item.SkipButton.SceneObject.ActiveSelf);
        Assert.False(dialog.TapScreenButton!.ActiveSelf);

        AdvanceTo(opened, 2560);
        Assert.False(Tolvane.Sound.Instance.IsPlaying(Voice));
        Assert.True(dialog.TapScreenButton.ActiveSelf);
        Assert.False(item.SkipButton.SceneObject.ActiveSelf);
        Assert.Equal(0f, item.MessageFrame!.LocalScale.Y);
        // The pop runs from 3000 to 3200 ms, so the frame is caught about half grown.
        AdvanceTo(opened, 3100);
        Assert.InRange(item.MessageFrame.LocalScale.Y, 0.1f, 0.9f);
        AdvanceTo(opened, 3250);

        Assert.Equal(Vector3.One, item.MessageFrame.LocalScale);
        // Half the height plus 128 keeps the gap below the frame the same for any height: a frame
        // 96 high is placed at 176.
        Assert.Equal(new Vector2(0f, (item.MessageFrame.Rect.Height / 2f) + 128f), item.MessageFrame.AnchoredPosition);
        Assert.True(dialog.TapScreenAnimator!.GetCurrentAnimatorStateInfo(0).IsName(EffectDialog.TapScreenTrigger));
        Assert.Equal(3, _sounds.Count);
        // The open sound follows within about one frame; the other two belong to the background at
        // 250 ms and the message at 3000 ms.
        Assert.InRange(_sounds[0] - opened, 0, 20);
        Assert.InRange(_sounds[1] - opened, 240, 270);
        Assert.InRange(_sounds[2] - opened, 2990, 3040);
    }

    [Fact]
    public void ASkipBeforeTheVoiceEndsShowsTheTapButtonAndPopsTheMessageWhileTheVoiceGoesOn()
    {
        var (dialog, item) = OpenSample();
        var opened = Host.ElapsedMilliseconds;
        // Inside the only useful window: the skip button appears at 1500 ms and the voice ends at
        // 2500 ms.
        AdvanceTo(opened, 1600);

        item.SkipButton!.Execute(Sulvex.Components.InputEventType.OnClick);

        Assert.False(item.SkipButton.SceneObject.ActiveSelf);
        Assert.True(dialog.TapScreenButton!.ActiveSelf);
        // In the timetable the message stands 700 ms after the voice's end (2500 to 3200). Counted
        // from the skip at 1600 that gives 2300, so at 2350 it is up while the voice still has 150
        // ms to go.
        AdvanceTo(opened, 2350);
        Assert.Equal(Vector3.One, item.MessageFrame!.LocalScale);
        Assert.True(Tolvane.Sound.Instance.IsPlaying(Voice));

        dialog.TapScreenButton.GetComponent<Tolvane.Extends.SimpleButton>()!.Execute(Sulvex.Components.InputEventType.OnClick);
        Host.StepWhileClosing(dialog);
        Host.StepFrames(2);

        Assert.Equal(1, _closes);
        Assert.False(Tolvane.Sound.Instance.IsPlaying(Voice));
        Assert.Null(item.Texture);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AContentWithoutSkipOrMessageEndsItsOpeningAtTheVoicesEnd(bool useSkip, bool messagePop)
    {
        var (dialog, item) = Open<OptionsLive2DItem>(OptionsItemPath, Options(useSkip, messagePop, null));
        var opened = Host.ElapsedMilliseconds;

        Assert.Equal(useSkip, item.SkipButton is not null);
        // The voice lasts 2 s and this content starts it without the sample's half second of
        // delay, so it is over by 2100 ms.
        AdvanceTo(opened, 2100);

        Assert.True(dialog.TapScreenButton!.ActiveSelf);
        // With a message the prompt has to wait for the pop, so it has not started yet; without
        // one it starts as the voice ends.
        Assert.Equal(messagePop, !dialog.TapScreenAnimator!.GetCurrentAnimatorStateInfo(0).IsName(EffectDialog.TapScreenTrigger));
        AdvanceTo(opened, 2900);
        Assert.True(dialog.TapScreenAnimator.GetCurrentAnimatorStateInfo(0).IsName(EffectDialog.TapScreenTrigger));
        Assert.Equal(messagePop ? 3 : 2, _sounds.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheScenesIdolIsHiddenWhileTheDialogShowsAndComesBackOnItsClose(bool shown)
    {
        var scene = new SceneIdols(shown);
        var (dialog, _) = Open<OptionsLive2DItem>(OptionsItemPath, Options(true, true, scene));

        // A scene whose idol was already hidden gets no call at all, so the close has nothing to
        // restore either.
        Assert.Equal(shown ? [false] : [], scene.Changes);
        dialog.Close(false);
        Host.StepWhileClosing(dialog);

        Assert.Equal(shown ? [false, true] : [], scene.Changes);
        Assert.Equal(shown, scene.IsLive2DActive);
    }

    private static Memory Options(bool useSkip, bool messagePop, ILive2DEntryPoint? scene)
    {
        var bag = new Memory();
        bag.Set("UseSkip", useSkip);
        bag.Set("MessagePop", messagePop);
        bag.Set("Scene", scene);
        return bag;
    }

    /// <summary>
    /// Ignores which cue it is and keeps only the moment.
    /// </summary>
    private void OnPlayed(SoundCueInfo cue) => _sounds.Add(Host.ElapsedMilliseconds);

    private (EffectDialog Dialog, IdolVoiceEffectDialogItem Item) OpenSample() =>
        Open<IdolVoiceEffectDialogItem>(IdolVoiceEffectDialogItem.ItemPath, IdolVoiceEffectDialogItem.CreateParameter(TestIdols.Suit, VoiceMotionId, "Thank you!"));

    private (EffectDialog Dialog, T Item) Open<T>(string path, IMemory bag)
        where T : EffectDialogItemBase
    {
        EffectDialog.Open<T>(path, bag, () => _closes++);
        var dialog = Assert.IsType<EffectDialog>(DialogDriver.TopDialog);
        Host.Settle(dialog, FrameBudget);
        return (dialog, Assert.IsType<T>(dialog.ItemBase));
    }

    /// <summary>
    /// Host.Advance takes a span, so the target is turned into what is left: opened at 300 and
    /// asked for 500 with the clock at 600, it advances 200. Measuring from the opening each time
    /// keeps frame rounding from adding up; targets must rise within a test.
    /// </summary>
    private void AdvanceTo(double opened, double milliseconds) => Host.Advance(opened + milliseconds - Host.ElapsedMilliseconds);

    /// <summary>An idol-model content whose skip, message pop and scene come from its bag, showing a demo idol made in place.</summary>
    public sealed class OptionsLive2DItem : EffectLive2DDialogItemBase
    {
        private bool _useSkip;
        private bool _messagePop;

        public override bool UseSkipButton => _useSkip;

        public override bool IsMessagePop => _messagePop;

        public override void Setup(IMemory? parameter)
        {
            _useSkip = parameter!.Get<bool>("UseSkip");
            _messagePop = parameter.Get<bool>("MessagePop");
            EntryPoint = parameter.Get<ILive2DEntryPoint?>("Scene");
            // The event group is stamped with the current frame count, so it is made at set-up and
            // not shared between dialogs.
            TargetEventGroup = EventGroupFactory.CreateEventFGroup(TestIdols.VoiceMotion(SoundTestContent.LongVoice), [], Time.FrameCount);
        }

        public override void OnCreate()
        {
            base.OnCreate();
            SetupIdolModel(TestIdols.Build());
        }
    }

    private sealed class SceneIdols(bool shown) : ILive2DEntryPoint
    {
        public List<bool> Changes { get; } = [];

        public bool IsLive2DActive { get; private set; } = shown;

        public bool IsTutorialGuideWait => false;

        /// <summary>
        /// Records each call, even one that changes nothing, so a needless second hide or show
        /// would fail the comparison of Changes.
        /// </summary>
        public void SetLive2DActive(bool active)
        {
            IsLive2DActive = active;
            Changes.Add(active);
        }

        public void OnLeaveSceneOrSubScene(bool isLeaveScene)
        {
        }

        public void ResetLive2DMotion()
        {
        }

        public void ResetLive2DPosition()
        {
        }
    }
}
