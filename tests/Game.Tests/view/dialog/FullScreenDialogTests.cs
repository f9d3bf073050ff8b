/*
 * Checks the full-screen dialog frame: which parts it shows for a content's settings, which sounds
 * it plays and in what order, and what the ways of closing report to the opener. Bag turns key and
 * value pairs into the content's parameter, and Open shows the test content with it, settles the
 * dialog and steps one frame more. Record collects the bags given to the close callback and
 * OnPlayed the cue names, so a test compares whole lists and notices a missing, doubled or
 * misplaced event.
 */
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;

namespace Game.Tests.View.Dialog;

/// <summary>The full-screen frame over a test content whose parts, sounds and back key its bag decides.</summary>
public sealed class FullScreenDialogTests : DialogTest
{
    private const string BackSound = "se_0604";
    private const string OpenSound = "se_0623";
    private const string CloseSound = "se_0624";

    private readonly List<string> _sounds = [];
    /// <summary>
    /// One entry for each call of the close callback, holding the bag it was given; an empty list
    /// means that the opener was not told.
    /// </summary>
    private readonly List<IMemory?> _callbacks = [];

    public FullScreenDialogTests()
    {
        BuiltInTemplates.Register(new TestFullScreenContent.Family());
        DialogSound.Played += OnPlayed;
    }

    /// <summary>The content's choices and what the frame shows: plain title, scene title, back button, background, menu, menu open.</summary>
    public static TheoryData<bool, bool, bool, bool, bool, bool, (bool, bool, bool, bool, bool, bool)> Parts => new()
    {
        { true, false, true, true, false, false, (true, false, true, true, false, false) },
        { true, true, true, true, false, false, (false, true, true, true, false, false) },
        { false, true, false, false, true, false, (false, false, false, false, true, false) },
        { false, false, true, true, true, true, (false, false, true, true, true, true) },
    };

    public override void Dispose()
    {
        // Released because the event is static and would otherwise keep feeding this finished
        // instance.
        DialogSound.Played -= OnPlayed;
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(Parts))]
    public void TheContentDecidesTitleBackButtonBackgroundAndMenu(
        bool hasTitle, bool sceneStyle, bool hasBack, bool useBackground, bool hasMenu, bool menuOpen, (bool, bool, bool, bool, bool, bool) expected)
    {
        var dialog = Open(Bag(
            ("HasTitle", hasTitle), ("IsSceneTitleStyle", sceneStyle), ("HasBackButton", hasBack), ("UseBackground", useBackground),
            ("HasGlobalMenu", hasMenu), ("IsGlobalMenuDefaultOpen", menuOpen)));

        // A scene title that was never made counts as not shown. In the second row of Parts the
        // content has both a title and the scene style, and the scene title replaces the plain
        // one.
        Assert.Equal(expected, (
            dialog.TitleObject!.ActiveSelf, dialog.SceneTitle?.SceneObject.ActiveSelf ?? false, dialog.BackButton!.SceneObject.ActiveSelf,
            dialog.Background!.SceneObject.ActiveSelf, dialog.GlobalMenu!.IsActive, dialog.GlobalMenu.IsOpenMenu));
        Assert.Equal("Content", dialog.TitleText!.Text);
        // The menu has to stay the last child, behind whatever else the frame and the content add.
        Assert.Same(dialog.GlobalMenu.SceneObject, dialog.SceneObject.Children[^1]);
        var rect = dialog.SceneObject.GetComponent<RectTransform>()!;
        // Anchors from (0,0) to (1,1) stretch the dialog over its whole parent.
        Assert.Equal((System.Numerics.Vector2.Zero, System.Numerics.Vector2.One), (rect.AnchorMin, rect.AnchorMax));
    }

    [Fact]
    public void TheSceneTitleShowsTitleAndDescriptionAndIsMadeOnce()
    {
        var dialog = Open(Bag(("IsSceneTitleStyle", true), ("Description", "What this screen is for")));

        // Rebuilt twice on purpose: each pass must reuse the scene title. The count below includes
        // inactive objects, so a hidden duplicate would be found too.
        dialog.ItemBase!.RebuildCommonParts();
        dialog.ItemBase.RebuildCommonParts();

        Assert.Equal(("Content", "What this screen is for"), (dialog.SceneTitle!.TitleText!.Text, dialog.SceneTitle.Detail!.Text));
        Assert.Single(dialog.SceneObject.GetComponentsInChildren<Tolvane.View.Common.SceneTitle>(includeInactive: true));
    }

    [Fact]
    public void WithoutABagTheContentGetsAnEmptyOneAndTheCloseCallsNothing()
    {
        FullScreenDialog.Open(TestFullScreenContent.Path);
        var dialog = Top();
        Host.Settle(dialog);

        // The content never sees a null parameter: the frame hands it an empty bag, in which no
        // key is set.
        var bag = Assert.IsType<Memory>(dialog.ItemBase!.Parameter);
        Assert.False(bag.ContainsKey("HasTitle"));
        dialog.Close(false);
        Host.StepWhileClosing(dialog);
        Assert.False(dialog.IsOpen());
    }

    [Fact]
    public void CloseCallsTheCallbackOnceWithTheContentsBagAndPlaysTheSounds()
    {
        var bag = Bag();
        var dialog = Open(bag);
        Assert.Equal([OpenSound], _sounds);

        dialog.Close(false);
        Host.StepWhileClosing(dialog);

        Assert.Equal([bag], _callbacks);
        Assert.Equal([OpenSound, CloseSound], _sounds);
    }

    [Fact]
    public void TheOpenSoundPlaysOneFrameAfterTheOpen()
    {
        FullScreenDialog.Open(TestFullScreenContent.Path, Bag(), Record);
        var dialog = Top();
        // Leaves the loop in the first frame after the preparation, before the following frame can
        // play the open sound.
        while (dialog.State == Base.AnimationState.Preparing)
        {
            Host.StepFrame();
        }

        Assert.Empty(_sounds);
        Host.StepFrame();
        Assert.Equal([OpenSound], _sounds);
    }

    [Fact]
    public void ACloseByTheDialogBaseAloneClosesSilentlyForTheOpener()
    {
        var dialog = Open(Bag());

        // CloseAll does not go through the dialog's own Close(false), which is the call that
        // reports to the opener in the test above.
        Base.CloseAll();
        Host.StepWhileClosing(dialog);

        Assert.Empty(_callbacks);
    }

    [Fact]
    public void TheBackKeyPlaysTheBackSoundAndClosesWithTheCallback()
    {
        var dialog = Open(Bag());
        // Drops the open sound, so the list below holds only what the back key caused.
        _sounds.Clear();

        Host.BackKey();

        // No frame is stepped here in between, so both sounds and the callback must have come by
        // the time BackKey returns.
        Assert.Equal([BackSound, CloseSound], _sounds);
        Assert.Single(_callbacks);
        Assert.Equal(1, Content(dialog).BackCount);
    }

    [Fact]
    public void WithTheBackKeyDisabledItDoesNothingButTheBackButtonStillCloses()
    {
        var dialog = Open(Bag(("BackKeyDisabled", true)));
        _sounds.Clear();

        Host.BackKey();

        Assert.Empty(_sounds);
        Assert.True(dialog.IdleState);

        // The setting covers the key only; the button on the screen takes the same way out, with
        // the same two sounds and one callback.
        dialog.BackButton!.Execute(InputEventType.OnClick);
        Host.StepWhileClosing(dialog);

        Assert.Equal([BackSound, CloseSound], _sounds);
        Assert.Single(_callbacks);
    }

    [Fact]
    public void BackDuringTheOpeningPlaysTheSoundAndKeepsTheDialogOpen()
    {
        FullScreenDialog.Open(TestFullScreenContent.Path, Bag(), Record);
        var dialog = Top();
        while (dialog.State != Base.AnimationState.Opening)
        {
            Host.StepFrame();
        }

        // Called directly while the dialog is still opening. The sound plays, but the content's
        // BackCount stays 0 and the opening carries on to idle.
        dialog.OnBack();

        // Contains and not Equal, as the open sound may be in the list by now as well.
        Assert.Contains(BackSound, _sounds);
        Assert.Equal(0, Content(dialog).BackCount);
        Host.Settle(dialog);
        Assert.True(dialog.IdleState);
    }

    [Fact]
    public void BackWhileTheMenuIsOpenClosesOnlyTheMenu()
    {
        var dialog = Open(Bag(("HasGlobalMenu", true)));
        dialog.GlobalMenu!.OnClickChangeMenu();
        Assert.True(dialog.GlobalMenu.IsOpenMenu);

        // An open menu takes the back step first: it closes, while the dialog stays idle and the
        // content is not asked.
        dialog.OnBack();

        Assert.False(dialog.GlobalMenu.IsOpenMenu);
        Assert.Equal((true, 0), (dialog.IdleState, Content(dialog).BackCount));
    }

    [Fact]
    public void WithoutABackgroundThemeNoPictureLoadsAndTheBackgroundIsDisabled()
    {
        var dialog = Open(Bag());

        Assert.False(dialog.Background!.Enabled);
        Assert.Null(dialog.Background.Image!.Texture);
    }

    private static TestFullScreenContent Content(FullScreenDialog dialog) => (TestFullScreenContent)dialog.ItemBase!;

    /// <summary>
    /// Fails the test at once if nothing, or another kind of dialog, is on top, so it also proves
    /// that the open worked.
    /// </summary>
    private static FullScreenDialog Top() => Assert.IsType<FullScreenDialog>(DialogDriver.TopDialog);

    private static Memory Bag(params (string Key, object Value)[] settings)
    {
        var bag = new Memory();
        foreach (var (key, value) in settings)
        {
            bag.Set(key, value);
        }

        return bag;
    }

    private FullScreenDialog Open(Memory bag)
    {
        FullScreenDialog.Open(TestFullScreenContent.Path, bag, Record);
        var dialog = Top();
        Host.Settle(dialog);
        // The open sound comes a frame after the open; this step makes sure it is in _sounds
        // before the test goes on.
        Host.StepFrame();
        return dialog;
    }

    private void Record(IMemory? parameter) => _callbacks.Add(parameter);

    private void OnPlayed(SoundCueInfo cue) => _sounds.Add(cue.CueName);
}
