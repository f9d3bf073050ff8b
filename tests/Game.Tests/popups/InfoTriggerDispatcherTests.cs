/*
 * Checks how popup records reach the screen and how their closing is counted. Records go straight
 * to the popup dispatcher, or values are put in the store and pushed for a scene. Settled then
 * runs frames and the server until the top dialog can be tapped, and Dismiss taps it and steps
 * until it has closed. The shared _closed counter, raised by the close callbacks, shows how many
 * popups or pushes have finished.
 */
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
using InfoTriggerPopups = Tolvane.View.Common.InfoTrigger;

namespace Game.Tests.Popups;

/// <summary>
/// Cleared-mission popups (their rewards' pictures left out) and unlocked-song popups of the showcase player over the
/// sample master, dispatched one by one, with the reward icons installed, on frames of 1/60 s.
/// </summary>
public sealed class InfoTriggerDispatcherTests : SampleMasterServerTest
{
    private static readonly InfoTriggerSettingMaster.Row Lives = new(InfoTrigger.LivePermanentUnlock);

    /// <summary>
    /// xUnit builds a new instance for each test case, so the count starts at zero and expected
    /// values are absolute.
    /// </summary>
    private int _closed;

    public InfoTriggerDispatcherTests()
    {
        OpenDictionary(InfoRecordSample.DictionaryTag);
        OpenDictionary("common");
        LogInAsShowcase();
        Story.StorySceneContent.Install();
        // The login leaves a loading indicator up that waits for a scene load, and no scene loads
        // here.
        Tolvane.View.Common.Loading.HideAll();
    }

    /// <summary>
    /// Null when no dialog is open or when the top one is of another type, so waits on it simply go
    /// on.
    /// </summary>
    private static InfoTriggerDialog? Top => DialogDriver.TopDialog as InfoTriggerDialog;

    private static List<int> Stored => InfoTriggerCoreDM.GetValues(Lives, single: false);

    /// <summary>
    /// The rows hold factories, not records: the static data is built outside the test instance,
    /// while a record must be made after the constructor has logged in and opened the dictionaries.
    /// </summary>
    public static TheoryData<Func<InfoTriggerDM.IInfoTrigger>, Type> Routes => new()
    {
        { static () => new InfoTriggerDM.MissionRewardInfo(1) { RewardUI = null }, typeof(OptionalTutorialClearDialogItem) },
        { static () => new InfoTriggerDM.WeeklyMissionRewardInfo(1) { RewardUI = null }, typeof(MissionClearDialogItem) },
        { static () => new InfoTriggerDM.MonthlyMissionRewardInfo(1) { RewardUI = null }, typeof(MissionClearDialogItem) },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void EachMissionRecordOpensItsItemWithTheRecordsMessage(Func<InfoTriggerDM.IInfoTrigger> record, Type item)
    {
        var trigger = record();
        // With null as the last argument there is no read to send, so a tap alone ends the popup.
        InfoTriggerPopups.ShowInfoTrigger(trigger, null, () => _closed++, null);

        var frame = Settled();
        Assert.IsType(item, frame.ItemBase);
        Assert.Equal(((InfoTriggerDM.InfoRecord)trigger).Message, ((InfoTriggerCommonDialogItemBase)frame.ItemBase!).Message);
        // Pattern 1 holds the tap area and pattern 2 the buttons; a mission popup shows the first
        // only.
        Assert.Equal((true, false), (frame.ButtonPattern1Active, frame.ButtonPattern2Active));
    }

    public static TheoryData<Func<InfoTriggerDM.IInfoTrigger>, Type> LoginBonusRoutes => new()
    {
        { static () => new InfoTriggerDM.StampLoginBonusReward(), typeof(StampLoginBonusDialogItem) },
        { static () => new InfoTriggerDM.EventLoginBonusReward(), typeof(EventLoginBonusDialogItem) },
        { static () => new InfoTriggerDM.ComebackLoginBonusReward(1), typeof(ComebackLoginBonusDialogItem) },
    };

    /// <summary>A login bonus of the home answer opens its own item template; its dismissal sends the read, whose answer closes it.</summary>
    [Theory]
    [MemberData(nameof(LoginBonusRoutes))]
    public void EachLoginBonusOpensItsItemAndClosesAfterItsRead(Func<InfoTriggerDM.IInfoTrigger> record, Type item)
    {
        var reads = 0;
        // The last argument is the read. Calling done at once plays an immediate answer, and the
        // popup closes on that call.
        InfoTriggerPopups.ShowInfoTrigger(record(), null, () => _closed++, done =>
        {
            reads++;
            done();
        });

        var frame = Settled();
        Assert.IsType(item, frame.ItemBase);
        Dismiss(frame);
        // Both counts are compared together, so a read sent twice or a close reported twice fails
        // as well.
        Assert.Equal((1, 1), (reads, _closed));
    }

    [Fact]
    public void ThreePopupsKeepTheDispatcherActiveUntilTheThirdHasClosed()
    {
        for (var i = 0; i < 3; i++)
        {
            InfoTriggerPopups.ShowInfoTrigger(new InfoTriggerDM.MissionRewardInfo(1) { RewardUI = null }, null, () => _closed++, null);
        }

        // IsActive is checked before each dismissal: with one popup closed and two to go it must
        // still be true, and it may fall only after the third.
        for (var shown = 1; shown <= 3; shown++)
        {
            Assert.True(InfoTriggerPopups.IsActive);
            Dismiss(Settled());
            Assert.Equal(shown, _closed);
        }

        Assert.False(InfoTriggerPopups.IsActive);
    }

    /// <summary>Closing every dialog ends the popup on screen and drops the two queued: each still counts as closed once.</summary>
    [Fact]
    public void ClosingEveryDialogLowersTheCountForThePopupShownAndThoseQueued()
    {
        for (var i = 0; i < 3; i++)
        {
            InfoTriggerPopups.ShowInfoTrigger(new InfoTriggerDM.MissionRewardInfo(1) { RewardUI = null }, null, () => _closed++, null);
        }

        // The first popup must be on screen before everything closes, so that one shown and two
        // queued popups are covered: 1 + 2 = 3 callbacks.
        Settled();
        Base.CloseAll();
        Host.StepFrame();

        Assert.Equal(3, _closed);
        Assert.False(InfoTriggerPopups.IsActive);
        Assert.False(InfoTriggerDialog.ExistInfoTriggerDialog);
    }

    /// <summary>A value without a live is logged and dropped; the other shows, and the push calls back once after it.</summary>
    [Fact]
    public void AValueWhoseRecordCannotBeBuiltIsDroppedAndThePushStillCallsBackOnce()
    {
        const int Live = SampleFacts.LiveListFacts.FirstPartLiveId;
        // The first value has a live in the sample master, 999999 has none.
        InfoTriggerCoreDM.SaveValuesOverwrite([Live, 999_999], Lives);

        Assert.True(InfoTriggerDM.HasInfoTrigger(SceneInfo.StorySelect.Name, SubSceneInfo.MainStoryEpisode.SubSceneName));
        InfoTriggerDM.PushInfoTrigger(SceneInfo.StorySelect.Name, SubSceneInfo.MainStoryEpisode.SubSceneName, () => _closed++);

        // The push has already dropped 999999, but the good value stays stored until its popup
        // opens.
        Assert.Equal([Live], Stored);
        // Settled does not fit here, as it waits for a tap area and this popup comes up with the
        // buttons of pattern 2.
        RunUntilWithServer(() => Top is { IdleState: true } top && top.ButtonPattern2Active, "the popup with its buttons");
        Assert.Empty(Stored);
        Dismiss(Top!);
        // Two values were stored, yet the callback belongs to the whole push and so runs once.
        Assert.Equal(1, _closed);
        Host.StepFrame();
        Assert.Null(Top);
        Assert.False(InfoTriggerDM.HasInfoTrigger(SceneInfo.StorySelect.Name, SubSceneInfo.MainStoryEpisode.SubSceneName));
    }

    /// <summary>
    /// Nothing is stored beforehand, so the second call names a valid scene and fails only for want
    /// of values.
    /// </summary>
    [Fact]
    public void HasInfoTriggerIgnoresAnEmptySceneAndAKindWithNothingStored()
    {
        Assert.False(InfoTriggerDM.HasInfoTrigger(null, null));
        Assert.False(InfoTriggerDM.HasInfoTrigger(SceneInfo.StorySelect.Name, SubSceneInfo.MainStoryEpisode.SubSceneName));
    }

    /// <summary>
    /// Idle alone is not enough: a login bonus item has its own tap button and reports through
    /// Tappable when it accepts a tap, while other items rely on the frame's pattern 1.
    /// </summary>
    private InfoTriggerDialog Settled()
    {
        RunUntilWithServer(() => Top is { IdleState: true } top && (top.ButtonPattern1Active || top.ItemBase is StampLoginBonusDialogItem { Tappable: true } or LoginBonusPagesDialogItemBase { Tappable: true }), "the popup with its tap area");
        return Top!;
    }

    /// <summary>
    /// Looks for the item's own tap button first and falls back to the frame's, found by its path
    /// whether or not pattern 1 is active. It returns after the closing steps, so callers can read
    /// _closed right away.
    /// </summary>
    private void Dismiss(InfoTriggerDialog frame)
    {
        // The stamp card and the day pages have a tap button of their own.
        var tap = (frame.ItemBase as StampLoginBonusDialogItem)?.TapScreenButton?.SceneObject ?? (frame.ItemBase as LoginBonusPagesDialogItemBase)?.TapScreenButton?.SceneObject
            ?? frame.SceneObject.FindChild($"{InfoTriggerDialogFamily.CanvasPath}/ButtonPattern1/TapScreenButton") ?? throw new InvalidOperationException("The frame has no tap area.");
        tap.GetComponent<SimpleButton>()!.Execute(InputEventType.OnClick);
        Host.StepWhileClosing(frame);
    }
}
