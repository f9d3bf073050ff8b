/*
 * Runs the effect dialog through its life: prepare, set up, fade the backdrop, start the effect,
 * play its sound and voice, take a tap or the back key, and close. Tests open it with Open, which
 * passes a bag of settings to a test content and settles the dialog, then step frames and compare
 * two records. The content writes its hooks to _log, and the static sound event fills _sounds
 * through OnPlayed. Times are counted in frames, 60 to the second.
 */
using System.Numerics;
using ContentBuilder.BuiltIn.Common;
using Engine;
using Engine.Particles;
using Engine.UI;
using Game.Tests.View.Dialog;
using Game.Tests.View.Scene;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Effect;

namespace Game.Tests.View.Widgets.Effect;

/// <summary>The built-in effect dialog frame over a test content, on frames of 1/60 s; sounds are those the dialog asks to play.</summary>
public sealed class UISimpleEffectDialogTests : DialogTest
{
    private const string EffectSound = "se_0600";
    private const string Voice = "vox_belrin_201001";
    private const int FrameBudget = 120;

    /// <summary>
    /// Handed to the content through its bag, so the order of entries is the order in which the
    /// dialog called the hooks.
    /// </summary>
    private readonly List<string> _log = [];
    private readonly List<string> _sounds = [];

    public UISimpleEffectDialogTests()
    {
        BuiltInTemplates.Register(new UIEffectsFamily());
        DialogSound.Played += OnPlayed;
    }

    public override void Dispose()
    {
        // The event is static and would outlive this test, so the handler is taken off before the
        // host goes down.
        DialogSound.Played -= OnPlayed;
        base.Dispose();
    }

    /// <summary>
    /// Null when no dialog is on top and also when the top one is of another type.
    /// </summary>
    private static UISimpleEffectDialog? Top => DialogDriver.TopDialog as UISimpleEffectDialog;

    /// <summary>
    /// A child that matches by name but is no longer alive counts as missing, which lets the
    /// closing test see the effect roots go.
    /// </summary>
    private static SceneObject? Forefront(string name) =>
        ForefrontCanvas.Instance.SceneObject.Children.FirstOrDefault(child => child.Name == name && SceneObject.IsAlive(child));

    /// <summary>
    /// A half-second backdrop fade, then the effect, then its sound and voice:
    /// <code>
    /// open ─ fade 0 → 0.6 (0.5 s) ─ start, se_0600, voice
    /// </code>
    /// </summary>
    [Fact]
    public void TheBackdropDarkensFirstThenTheEffectStartsAndSounds()
    {
        var dialog = Open(("BackgroundFadeOutDuration", 0.5f), ("EffectSE", Cue(EffectSound)), (UISimpleEffectBase.SystemVoiceKey, Cue(Voice)));
        // 15 frames are 0.25 s, half of the fade, so alpha should be near 0.3; the range below
        // leaves room for frames spent while settling.
        Host.StepFrames(15);

        Assert.InRange(dialog.Background!.Color.A, 0.2f, 0.45f);
        Assert.Equal(["setup"], _log);
        Assert.Empty(_sounds);

        // Together 35 frames, about 0.58 s, which is past the 0.5 s fade, so the effect and both
        // sounds are due.
        Host.StepFrames(20);

        Assert.Equal(new Color(0f, 0f, 0f, UISimpleEffectDialog.BackdropAlpha), dialog.Background.Color);
        Assert.Equal(["setup", "start"], _log);
        Assert.Equal([EffectSound, Voice], _sounds);
    }

    [Fact]
    public void WithoutAFadeTheEffectStartsInTheOpenHookAndTheBackdropStaysClear()
    {
        var dialog = Open(("EffectSE", Cue(EffectSound)));

        // No frame is stepped between Open and this check, so the start has to happen while the
        // dialog opens and settles.
        Assert.Equal(["setup", "start"], _log);
        Assert.Equal([EffectSound], _sounds);
        Assert.Equal(0f, dialog.Background!.Color.A);
        Host.StepFrames(30);
        Assert.Equal(0f, dialog.Background.Color.A);
    }

    [Fact]
    public void AContentUsingTheBaseGreyOutGetsNoBackdropFade()
    {
        // A fade time is given as well, to show that the base grey-out wins over it and that the
        // start does not wait for it.
        var dialog = Open(("UseBaseGrayout", true), ("BackgroundFadeOutDuration", 0.5f));

        Assert.True(dialog.BackgroundGrayout);
        Assert.Equal(["setup", "start"], _log);
        // 40 frames are 0.67 s, longer than the 0.5 s asked for, so a running fade would have
        // shown by now.
        Host.StepFrames(40);
        Assert.Equal(0f, dialog.Background!.Color.A);
    }

    [Fact]
    public void ADelayedVoiceFollowsTheEffectSoundAfterItsDelay()
    {
        Open(("EffectSE", Cue(EffectSound)), (UISimpleEffectBase.SystemVoiceKey, Cue(Voice)), ("SystemVoicePlayDelayTime", 1f));
        Assert.Equal([EffectSound], _sounds);

        // 50 frames are 0.83 s, still short of the one second delay; the 15 below bring it to 1.08
        // s.
        Host.StepFrames(50);
        Assert.Equal([EffectSound], _sounds);

        Host.StepFrames(15);
        Assert.Equal([EffectSound, Voice], _sounds);
    }

    [Fact]
    public void ClosingBeforeADelayedVoiceCancelsIt()
    {
        var closed = 0;
        var dialog = Open(onClose: () => closed++, (UISimpleEffectBase.SystemVoiceKey, Cue(Voice)), ("SystemVoicePlayDelayTime", 1f));
        Host.StepFrames(10);

        dialog.CloseImmediately(false);
        // With the 10 frames before closing this makes 100, or 1.67 s, well past the moment the
        // voice was due.
        Host.StepFrames(90);

        Assert.Empty(_sounds);
        Assert.Equal(["setup", "start", "close"], _log);
        Assert.Equal(1, closed);
        Assert.False(dialog.IsOpen());
    }

    [Fact]
    public void TheBackKeyTapsOnlyWhileTheTapButtonIsClickable()
    {
        var closed = 0;
        var dialog = Open(onClose: () => closed++);
        // The bag has no EnableTap entry, so the button starts unclickable and the first back key
        // must leave the dialog open.
        Assert.False(dialog.TapButton!.Clickable);

        Host.BackKey();
        Assert.True(dialog.IsOpen());

        // Past the back key's own interval between presses.
        Host.StepFrames(75);
        dialog.SetTapScreenEnabled(true);
        Host.BackKey();

        Assert.False(dialog.IsOpen());
        Assert.Equal(1, closed);
    }

    [Fact]
    public void TheBackKeyDoesNothingWhileTheDialogIsStillPreparing()
    {
        // An operation that is not done holds the dialog in Preparing. The dialog is therefore
        // opened directly, and settling is left until the operation has been marked done.
        var assets = new SceneFixture.Operation(isDone: false);
        UISimpleEffectDialog.SuspendOrOpen<TestEffectContent>(TestEffectContent.Bag(_log, ("LoadAssets", assets), ("EnableTap", true)), null);
        var dialog = Top!;
        // Makes the button clickable, so that the ignored back key can be put down to the
        // Preparing state and not to a disabled button.
        dialog.SetTapScreenEnabled(true);
        Host.StepFrames(3);

        Host.BackKey();

        Assert.Equal(Base.AnimationState.Preparing, dialog.State);
        assets.IsDone = true;
        Host.Settle(dialog);
        Assert.Equal(["setup", "start"], _log);
    }

    [Fact]
    public void ATapOnTheScreenClosesTheDialogAndTheEffectRootsGoWithIt()
    {
        var dialog = Open(("EnableTap", true));
        // Both roots must be found while the dialog is open, or the null checks after the tap
        // would prove nothing.
        Assert.NotNull(Forefront("BackEffectRoot"));
        Assert.NotNull(Forefront("FrontEffectRoot"));

        dialog.TapButton!.Execute(InputEventType.OnClick);
        Host.StepFrame();

        Assert.False(dialog.IsOpen());
        Assert.Null(Forefront("BackEffectRoot"));
        Assert.Null(Forefront("FrontEffectRoot"));
        Assert.Equal(["setup", "start", "close"], _log);
    }

    [Fact]
    public void ADisabledTapButtonShowsNothingAndIgnoresTaps()
    {
        var dialog = Open();

        dialog.TapButton!.Execute(InputEventType.OnClick);
        Host.StepFrames(2);

        Assert.True(dialog.IsOpen());
        Assert.Equal(new Color(1f, 1f, 1f, 0f), dialog.TapButton.DisableColor);
    }

    [Fact]
    public void TwoEffectDialogsOpenOneAfterTheOther()
    {
        var first = Open(("EnableTap", true));
        // A log of its own keeps the second dialog's hooks apart from the first one's and shows
        // that none runs while it waits.
        var secondLog = new List<string>();
        UISimpleEffectDialog.SuspendOrOpen<TestEffectContent>(TestEffectContent.Bag(secondLog), null);
        Host.StepFrames(5);

        Assert.Same(first, Top);
        Assert.True(Base.ExistAnySuspendDialog);
        Assert.Empty(secondLog);

        first.TapButton!.Execute(InputEventType.OnClick);
        // Read with no frame in between: closing the first dialog puts the waiting one on top at
        // once, though it still has to settle.
        var second = Top!;
        Host.Settle(second);

        Assert.NotSame(first, second);
        Assert.Equal(["setup", "start"], secondLog);
    }

    [Fact]
    public void TheFrameSetsItsCanvasOrderTheLayerAndStretchesOverItsParent()
    {
        var dialog = Open();

        Assert.Equal(UISimpleEffectDialog.EffectCanvasSortingOrder, dialog.UIEffectSortingOrder);
        var rect = dialog.SceneObject.GetComponent<RectTransform>()!;
        Assert.Equal((Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero), (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta));
        // Inactive nodes are included, since parts that start hidden need the UI layer too.
        Assert.All(dialog.SceneObject.GetComponentsInChildren<Transform>(includeInactive: true), node => Assert.Equal(LayerMask.NameToLayer("UI"), node.SceneObject.Layer));
        Assert.IsType<TestEffectContent>(dialog.ItemBase);
        Assert.Same(dialog.UIRoot, ((TestEffectContent)dialog.ItemBase!).Square!.Transform.Parent);
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 2)]
    public void EffectObjectsInFrontOrBehindSortJustAboveOrBelowTheEffectCanvas(bool front, int order)
    {
        var dialog = Open();
        var effect = new SceneObject("Sparks");
        var renderer = effect.AddComponent<ParticleSystemRenderer>();
        effect.AddComponent<ParticleSystem>();

        if (front)
        {
            dialog.ItemBase!.SetFrontEffectObject(effect, worldPositionStays: false);
        }
        else
        {
            dialog.ItemBase!.SetBackEffectObject(effect, worldPositionStays: false);
        }

        // The object has to hang under the root of its side, and its particle renderer takes the
        // order of that side: 4 in front, 2 behind.
        Assert.Same(front ? dialog.FrontEffectRoot : dialog.BackEffectRoot, effect.Transform.Parent);
        Assert.Equal(order, renderer.SortingOrder);
        Assert.Equal(LayerMask.NameToLayer("UI"), effect.Layer);
    }

    [Fact]
    public void TheTapScreenAnimationShowsWithTheTapButtonAndFiresNonframed()
    {
        var dialog = Open(("ShowTapScreen", true));
        var animator = dialog.TapScreenAnimator!;

        // The animation exists as soon as the content asks for it but stays hidden until the tap
        // screen is enabled.
        Assert.False(animator.SceneObject.ActiveSelf);

        dialog.SetTapScreenEnabled(true);
        Host.StepFrames(2);

        Assert.True(animator.SceneObject.ActiveSelf);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(UISimpleEffectDialog.TapScreenTrigger));
        Assert.True(dialog.TapButton!.Clickable);
    }

    [Fact]
    public void AContentWithoutTapScreenGetsNoAnimation() => Assert.Null(Open().TapScreenAnimator);

    [Fact]
    public void FittingMovesTheScaleIntoThePositionAndFlattensTheDepth()
    {
        var effect = new SceneObject("Effect");
        effect.Transform.LocalPosition = new Vector3(10f, 20f, 30f);
        effect.Transform.LocalScale = new Vector3(2f, 4f, 5f);

        // Divides the position by the scale, axis by axis, and resets the scale: (10 / 2, 20 / 4,
        // 30 / 5) gives (5, 5, 6). FitPositionZ then sets z to 0 and leaves x and y alone.
        UISimpleEffectBase.FitPositionFromScale(effect);
        Assert.Equal((new Vector3(5f, 5f, 6f), Vector3.One), (effect.Transform.LocalPosition, effect.Transform.LocalScale));

        UISimpleEffectBase.FitPositionZ(effect);
        Assert.Equal(new Vector3(5f, 5f, 0f), effect.Transform.LocalPosition);
    }

    private static SoundCueInfo Cue(string name) => SoundCueInfo.WendrelCreate(name);

    private UISimpleEffectDialog Open(params (string Key, object Value)[] entries) => Open(null, entries);

    /// <summary>
    /// Needs a free stage: with another dialog open the request would be queued and Top would
    /// return the earlier dialog. That is why the test with two dialogs opens its second one
    /// directly.
    /// </summary>
    private UISimpleEffectDialog Open(Action? onClose, params (string Key, object Value)[] entries)
    {
        UISimpleEffectDialog.SuspendOrOpen<TestEffectContent>(TestEffectContent.Bag(_log, entries), onClose);
        var dialog = Top ?? throw new InvalidOperationException("No effect dialog opened.");
        Host.Settle(dialog);
        return dialog;
    }

    private void OnPlayed(SoundCueInfo cue) => _sounds.Add(cue.CueName);
}
