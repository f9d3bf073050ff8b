using ContentBuilder.BuiltIn.Notice;
using ContentBuilder.Master;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.InfoTrigger;
using Sulvex.SceneTransition;
using InfoTriggerPopups = Tolvane.View.Common.InfoTrigger;

namespace Game.Tests.Popups;

/// <summary>
/// The popups of songs unlocked for good, pushed for the main-story episode list of the showcase player over the sample
/// master with the songs' jackets installed, one frame after the other on frames of 1/60 s.
/// </summary>
public sealed class InfoTriggerPushTests : SampleMasterServerTest
{
    private static readonly InfoTriggerSettingMaster.Row LiveUnlock = new(InfoTrigger.LivePermanentUnlock);

    // Ascending, the order the store keeps and the popups follow.
    private static readonly int[] Lives = [.. new[] { SampleFacts.LiveListFacts.FirstPartLiveId, SampleFacts.LiveListFacts.SecondPartLiveId }.Order()];

    private int _closed;

    public InfoTriggerPushTests()
    {
        OpenDictionary(InfoRecordSample.DictionaryTag);
        OpenDictionary("common");
        LogInAsShowcase();
        Story.StorySceneContent.Install();

        // The login's guarded indicator waits for a scene to take it down; no scene loads here, and it would hold the back key.
        Tolvane.View.Common.Loading.HideAll();
    }

    private static InfoTriggerDialog? Top => DialogDriver.TopDialog as InfoTriggerDialog;

    private static string StoredLives => string.Join(":", InfoTriggerCoreDM.GetValues(LiveUnlock, single: false));

    public static TheoryData<string?, string?, bool, int> NothingToShow => new()
    {
        // An empty scene name is logged and still calls back, as a scene without rows or whose kinds hold nothing does.
        { null, null, true, 1 },
        { string.Empty, SubSceneInfo.MainStoryEpisode.SubSceneName, true, 1 },
        { SceneInfo.StorySelect.Name, "NoSuchSubScene", true, 1 },
        { SceneInfo.StorySelect.Name, SubSceneInfo.MainStoryEpisode.SubSceneName, false, 1 },
        { SceneInfo.StorySelect.Name, null, true, 1 },
    };

    [Theory]
    [MemberData(nameof(NothingToShow))]
    public void APushWithNothingToShowOpensNoPopupAndCallsBackAtOnce(string? scene, string? subScene, bool storeLives, int callbacks)
    {
        if (storeLives)
        {
            Store(Lives);
        }

        InfoTriggerDM.PushInfoTrigger(scene, subScene, () => _closed++);

        Assert.Equal(callbacks, _closed);
        Assert.False(InfoTriggerPopups.IsActive);
        Host.StepFrame();
        Assert.Null(Top);
    }

    /// <summary>
    /// Two unlocked songs: one popup after the other, each taking its value off the store as it opens, each with the
    /// transition button and no tap area; the push calls back once, after the second has closed.
    /// </summary>
    [Fact]
    public void TwoUnlockedSongsShowOnePopupAfterTheOtherAndThePushCallsBackAfterTheLast()
    {
        Store(Lives);
        Push();
        Assert.True(InfoTriggerPopups.IsActive);

        var first = Settled();
        Assert.Equal(LiveMusicUnlockDialogItem.DialogObjectName, first.SceneObject.Name);
        Assert.True(InfoTriggerDialog.ExistInfoTriggerDialog);
        Assert.Equal(Lives[1].ToString(System.Globalization.CultureInfo.InvariantCulture), StoredLives);
        Assert.Equal(UnlockMessage(Lives[0]), Assert.IsType<LiveMusicUnlockDialogItem>(first.ItemBase).Message);
        Assert.Equal((false, true), (first.ButtonPattern1Active, first.ButtonPattern2Active));
        Assert.Equal(Text("common", "ui_View_Common_InfoTrigger_LiveMusicUnlockDialogItem_1"), Label(first, "TransitionButton"));

        Press(first, "CloseButton");
        Assert.Equal(0, _closed);
        var second = Settled();
        Assert.NotSame(first, second);
        Assert.Equal(UnlockMessage(Lives[1]), Assert.IsType<LiveMusicUnlockDialogItem>(second.ItemBase).Message);
        Assert.Empty(StoredLives);

        Host.BackKey();
        Host.StepFrame();
        Assert.Equal(1, _closed);
        Assert.Null(Top);
        Assert.False(InfoTriggerPopups.IsActive);
        Assert.False(InfoTriggerDialog.ExistInfoTriggerDialog);
    }

    /// <summary>
    /// The transition closes every dialog at once, the second popup still queued: the push is not left waiting for
    /// either, nothing counts as shown any more, and the live preparation loads.
    /// </summary>
    [Fact]
    public void TheTransitionClosesEveryPopupAtOnceAndStillLetsThePushGoOn()
    {
        Game.Tests.View.Scene.SceneFixture.Register(SceneInfo.LivePrepare, SubSceneInfo.LiveMusicSelect);
        Store(Lives);
        Push();
        var first = Settled();
        Assert.True(Base.ExistAnySuspendDialog);

        Press(first, "TransitionButton");
        Host.StepFrame();

        Assert.Equal(1, _closed);
        Assert.False(Base.ExistAnySuspendDialog);
        Assert.False(InfoTriggerPopups.IsActive);
        Assert.False(InfoTriggerDialog.ExistInfoTriggerDialog);
        Assert.True(SceneTransitionManager.Instance.IsTransition);

        // The second song's value stays for the next push; only the popup shown took its own.
        Assert.Equal(Lives[1].ToString(System.Globalization.CultureInfo.InvariantCulture), StoredLives);
    }

    [Fact]
    public void AnItemOfNeitherCommonBaseCannotOpenInTheCommonTemplate()
    {
        var error = Assert.Throws<InvalidOperationException>(() => InfoTriggerDialog.CommonOpen<PlainItem>(null, null, null));
        Assert.Equal("Not supported common type for info trigger.", error.Message);
        Assert.False(InfoTriggerDialog.ExistInfoTriggerDialog);
    }

    [Fact]
    public void ARecordWithoutAPopupCountsAsClosedAtOnce()
    {
        InfoTriggerPopups.ShowInfoTrigger(null, null, () => _closed++, null);
        InfoTriggerPopups.ShowInfoTrigger(new UnroutedRecord(), null, () => _closed++, null);

        Assert.Equal(2, _closed);
        Assert.False(InfoTriggerPopups.IsActive);
    }

    private static void Store(IEnumerable<int> lives) => InfoTriggerCoreDM.SaveValuesOverwrite([.. lives], LiveUnlock);

    /// <summary>The popup's text for the live's song, as the dictionary words it.</summary>
    private static string? UnlockMessage(int liveId)
    {
        var master = Wendrel.State.Inst!.MasterDataState;
        return Text(InfoRecordSample.DictionaryTag, "ui_View_InfoTrigger_LiveMusicUnLock", master.GetLiveInfoMasterRow(master.GetLiveMasterRow(liveId)!.LiveInfoId)!.Name);
    }

    private static Engine.SceneObject Button(InfoTriggerDialog frame, string name) =>
        frame.SceneObject.FindChild($"{InfoTriggerDialogFamily.CanvasPath}/ButtonPattern2/{name}") ?? throw new InvalidOperationException($"The frame has no {name}.");

    private static string? Label(InfoTriggerDialog frame, string name) => Button(frame, name).GetComponentInChildren<Sulvex.Components.TextView>()?.Text;

    private static string? Text(string tag, string key, params object?[] args) => LocaleDM.GetText(tag, key, args);

    private void Push() => InfoTriggerDM.PushInfoTrigger(SceneInfo.StorySelect.Name, SubSceneInfo.MainStoryEpisode.SubSceneName, () => _closed++);

    private InfoTriggerDialog Settled()
    {
        RunUntilWithServer(() => Top is { IdleState: true } top && top.ButtonPattern2Active, "the popup with its buttons");
        return Top!;
    }

    private void Press(InfoTriggerDialog frame, string name)
    {
        Button(frame, name).GetComponent<SimpleButton>()!.Execute(InputEventType.OnClick);
        Host.StepWhileClosing(frame);
    }

    private sealed class PlainItem : InfoTriggerDialogItemBase;

    private sealed class UnroutedRecord : InfoTriggerDM.InfoRecord;
}
