using ContentBuilder.BuiltIn.Notice;
using ContentBuilder.Master;
using LocalServer.Storage;
using Engine;
using Game.Tests.Events;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Game.Tests.View.Scene;
using Mirrane;
using Sulvex.Components;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.Common.Dialog;
using Tolvane.View.InfoTrigger;
using Tolvane.View.Story;
using Wendrel.Structure;
using static Tolvane.DM.InfoTriggerDM;
using InfoTriggerPopups = Tolvane.View.Common.InfoTrigger;

namespace Game.Tests.Popups.Dialog;

/// <summary>
/// Where the transition popups lead, for the showcase player over the sample master with fixture scenes for every
/// target: the back-stack entry each load records and the bag it carries, the story's storage check, and the flower
/// stand's entry states.
/// </summary>
public sealed class PopupTransitionTests : SampleMasterServerTest
{
    private const int Stand = EventSample.FlowerStandId;

    private readonly int _userId;
    private const int SideCard = 100001;

    // The side episode whose scenario the installed content holds.
    private const int SideEpisode = 2;

    public PopupTransitionTests()
    {
        OpenDictionary(InfoRecordSample.DictionaryTag);
        OpenDictionary("common");
        OpenDictionary("card");
        OpenDictionary(StorySample.DictionaryTag);
        _userId = LogInAsShowcase();
        Story.StorySceneContent.Install();
        Wendrel.MasterData.IsLatestAssetDb = true;
        Tolvane.View.Common.Loading.HideAll();
        IntroDM.ServiceCheck = SceneFrameworkTest.AnswerServiceRuns;
        _ = StackableSceneManager.Instance;
        SceneFixture.Register(SceneInfo.LivePrepare, SubSceneInfo.LiveMusicSelect);
        SceneFixture.Register(SceneInfo.StorySelect, SubSceneInfo.StorySelectTop, SubSceneInfo.MainStoryChapter, SubSceneInfo.SideStoryEpisode, SubSceneInfo.EventStoryEpisode);
        SceneFixture.Register(SceneInfo.Idol, SubSceneInfo.IdolSelect, SubSceneInfo.IdolTop, SubSceneInfo.IdolSuit);
        SceneFixture.Register(SceneInfo.Story, SubSceneInfo.StorySubScene);
        SceneFixture.Register(SceneInfo.EventFlowerStand, SubSceneInfo.EventFlowerStandTop);
        SceneFixture.Register(SceneInfo.EventMap, SubSceneInfo.EventMapTop, SubSceneInfo.EventMapMusicConfirmation);
        Host.StepFrame();
    }

    private static StackableSceneManager Manager => StackableSceneManager.Instance!;

    private static InfoTriggerDialog? Top => DialogDriver.TopDialog as InfoTriggerDialog;

    /// <summary>The popup, the back-stack it leaves (oldest first) and the target's sub-scene stack (top first).</summary>
    public static TheoryData<Type, Type, string, string> Leads => new()
    {
        // The song selection over a stack reset to home.
        { typeof(LiveMusicUnlockDialogItem), typeof(LiveMusicUnLockInfo), "Home LivePrepare", "LiveMusicSelect" },

        // The chapter list, added to the stack.
        { typeof(StoryMainUnlockDialogItem), typeof(MainStoryChapterUnLockInfo), "StorySelect", "MainStoryChapter" },

        // The closet over the idol's top page in one load, both in one entry, home below.
        { typeof(SuitUnlockDialogItem), typeof(SuitUnLockInfo), "Home Idol", "IdolSuit IdolTop IdolSelect" },
        { typeof(AnotherColorSuitUnlockDialogItem), typeof(AnotherColorSuitUnLockInfo), "Home Idol", "IdolSuit IdolTop IdolSelect" },

        // The stories play first and come back to the episode screens.
        { typeof(StorySideUnlockDialogItem), typeof(SideStoryUnLockInfo), "Story", "StorySubScene" },
        { typeof(EventMapStoryRewardDialogItem), typeof(EventMapStoryRewardInfo), "Story", "StorySubScene" },
        { typeof(EventMarathonPointRewardStoryDialogItem), typeof(EventMarathonPointRewardStoryInfo), "Story", "StorySubScene" },
        { typeof(EventMissionRewardStoryDialogItem), typeof(EventMissionRewardStoryInfo), "Story", "StorySubScene" },
        { typeof(StoryEventRallyUnlockDialogItem), typeof(StoryEventRallyUnlockInfo), "Story", "StorySubScene" },
    };

    [Theory]
    [MemberData(nameof(Leads))]
    public void ATransitionRecordsItsTargetWithTheBagTheTargetReads(Type itemType, Type infoType, string stack, string subScenes)
    {
        var record = Record(infoType);
        var item = SetUp(itemType, record);

        item.OnTransitionClick!();
        RunUntilWithServer(() => Names().EndsWith(stack.Split(' ')[^1], StringComparison.Ordinal), "the target on the back-stack");

        Assert.Equal(stack, Names());
        var target = SceneInfo.GetSceneInfo(stack.Split(' ')[^1])!;
        var records = Transition.GetSubSceneStack(target)!.ToList();
        Assert.Equal(subScenes, string.Join(' ', records.Select(entry => entry?.Info.SubSceneName)));
        switch (record)
        {
            case SuitUnLockInfo or AnotherColorSuitUnLockInfo:
                // One bag, both pages: the closet, and the top page back from it, show the idol.
                var idol = record is SuitUnLockInfo suit ? suit.Idol : ((AnotherColorSuitUnLockInfo)record).Idol;
                Assert.All(records.Take(2), entry => Assert.Same(idol, ((IMemory)entry!.Param!).Get<Tolvane.DM.Idol?>(Tolvane.View.Idol.EntryPoint.IdolKey)));
                break;
            case SideStoryUnLockInfo side:
                var sideStory = StoryBag();
                Assert.Equal(SubSceneInfo.SideStoryEpisode, sideStory.Get<SubSceneInfo?>(StorySubScene.FinishScenarioBackToSubSceneKey));
                Assert.Equal(side.CardMasterId, sideStory.Get<IMemory?>(StorySubScene.FinishScenarioBackToSubSceneDataKey)!.Get(Tolvane.View.Card.ContentBoardDialogItem.CardIdParamKey, 0));
                var sideParam = (StorySideParam)sideStory.Get<IStoryParam?>(Tolvane.View.Story.EntryPoint.StoryKey)!;
                Assert.Equal((SideCard, SideEpisode), (sideParam.CardId, sideParam.EpisodeNo));
                break;
            case LiveMusicUnLockInfo or MainStoryChapterUnLockInfo:
                break;
            default:
                var eventStory = StoryBag();
                Assert.Equal(SubSceneInfo.EventStoryEpisode, eventStory.Get<SubSceneInfo?>(StorySubScene.FinishScenarioBackToSubSceneKey));
                var chapter = eventStory.Get<IMemory?>(StorySubScene.FinishScenarioBackToSubSceneDataKey)!.Get<StorySelectEventDM.EventStoryChapter?>(Tolvane.View.StorySelect.EventStoryEpisode.ChapterKey);
                Assert.Equal(EventSample.MapId, chapter!.Id);
                var story = (StoryEventParam)eventStory.Get<IStoryParam?>(Tolvane.View.Story.EntryPoint.StoryKey)!;
                Assert.Equal((EventSample.MapId, 2, false, false, false), (story.ChapterId, story.EpisodeNo, story.IsFullVoice, story.CanUserSelectable, story.IsBackstageStory));
                break;
        }
    }

    /// <summary>A map story taken on the map's music confirmation drops that page from the map's stored stack, so the map comes back on its top; taken on the top it drops nothing.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMapStoryTakenOnTheMusicConfirmationDropsItFromTheMapsStack(bool onConfirmation)
    {
        Tolvane.View.Intro.Intro.LoadIntroScene(SceneInfo.EventMap);
        RunUntilWithServer(() => !SceneTransitionManager.Instance.IsTransition && ViewUtilityScene() == SceneInfo.EventMap, "the map at rest");
        if (onConfirmation)
        {
            Tolvane.View.Common.ViewUtility.GetCurrentEntryPoint()!.LoadSubScene(SubSceneInfo.EventMapMusicConfirmation, null, true);
            RunUntilWithServer(() => !SceneTransitionManager.Instance.IsTransition && Transition.GetTopSubScene(SceneInfo.EventMap)?.Info == SubSceneInfo.EventMapMusicConfirmation, "the music confirmation");
        }

        var item = SetUp(typeof(EventMapStoryRewardDialogItem), Record(typeof(EventMapStoryRewardInfo)));
        item.OnTransitionClick!();
        RunUntilWithServer(() => Names().EndsWith(SceneInfo.Story.Name, StringComparison.Ordinal), "the story on the back-stack");

        Assert.Equal(SubSceneInfo.EventMapTop, Transition.GetTopSubScene(SceneInfo.EventMap)?.Info);
    }

    /// <summary>A marathon story taken after the run's last live drops the live-event scene's top page, so the scene comes back below it; after another live it drops nothing.</summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void AMarathonStoryPopsTheLiveEventsPageOnlyAfterTheLastLive(int clearedLive, bool popped)
    {
        const int marathon = 70;
        SceneFixture.Register(SceneInfo.LiveEvent, SubSceneInfo.LiveEventTop, SubSceneInfo.LiveEventMusicSelect);
        Tolvane.View.Intro.Intro.LoadIntroScene(SceneInfo.LiveEvent);
        RunUntilWithServer(() => !SceneTransitionManager.Instance.IsTransition && ViewUtilityScene() == SceneInfo.LiveEvent, "the live event at rest");
        Tolvane.View.Common.ViewUtility.GetCurrentEntryPoint()!.LoadSubScene(SubSceneInfo.LiveEventMusicSelect, null, true);
        RunUntilWithServer(() => !SceneTransitionManager.Instance.IsTransition && Transition.GetTopSubScene(SceneInfo.LiveEvent)?.Info == SubSceneInfo.LiveEventMusicSelect, "the live event's song page");
        Wendrel.State.Inst!.LiveEventMarathon = new LiveEventMarathon { Id = marathon, LiveList = [.. Enumerable.Range(1, 3).Select(no => (LiveEventMarathonLive?)new LiveEventMarathonLive { LiveNo = no })] };
        UserDM.UserEventMarathonById[marathon] = new UserEventMarathon { EventMarathonId = marathon, CurrentLiveClearNo = clearedLive };
        Assert.Equal(popped, LiveEventDM.IsLastPrevLive());

        var item = SetUp(typeof(EventMarathonPointRewardStoryDialogItem), Record(typeof(EventMarathonPointRewardStoryInfo)));
        item.OnTransitionClick!();
        RunUntilWithServer(() => Names().EndsWith(SceneInfo.Story.Name, StringComparison.Ordinal), "the story on the back-stack");

        Assert.Equal(popped ? SubSceneInfo.LiveEventTop : SubSceneInfo.LiveEventMusicSelect, Transition.GetTopSubScene(SceneInfo.LiveEvent)?.Info);
    }

    /// <summary>Without a held marathon the player's live is no last live, so a marathon story leaves the live-event scene's stored stack alone.</summary>
    [Fact]
    public void WithoutAHeldMarathonThePlayersLiveIsNoLastLive()
    {
        Assert.Null(Wendrel.State.Inst!.LiveEventMarathon);
        Assert.False(LiveEventDM.IsLastPrevLive());
    }

    /// <summary>Too little free storage for the story ends on the shortage message; no story is recorded or loaded.</summary>
    [Fact]
    public void AStoryThatDoesNotFitEndsOnTheShortageMessage()
    {
        global::Mirrane.Platform.DiskFreeSpaceReader = static () => -1024;
        var item = SetUp(typeof(EventMissionRewardStoryDialogItem), Record(typeof(EventMissionRewardStoryInfo)));

        item.OnTransitionClick!();
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true }, "the shortage message");
        var dialog = DialogDriver.Top!;

        Assert.Equal(Tolvane.DM.StoryText.Get("ui_View_Story_StorySubScene_1"), dialog.Title());
        Assert.DoesNotContain(SceneInfo.Story.Name, Names());
        Assert.False(SceneTransitionManager.Instance.IsTransition);
    }

    public static TheoryData<string, int?, bool> FlowerStandEntries => new()
    {
        // the entry state, the stand's main colour, whether the event loads
        { "entered", 3, true },
        { "entry closed", null, true },
        { "entry open", null, false },
    };

    /// <summary>An entered stand loads; a closed entry goes in on the default colour; an open entry offers the entry, and declining it brings the effects back and keeps the popup.</summary>
    [Theory]
    [MemberData(nameof(FlowerStandEntries))]
    public void AFlowerStandPopupLeadsIntoItsEventByTheEntryState(string entry, int? mainColor, bool loads)
    {
        // The sample player has entered the sample's stand; each case sets its own entry, on the server as in the client.
        Server.Controls.ChangePlayerRows(_userId, [new StoredRow("user_event_flower_stand_by_id", Stand, new System.Text.Json.Nodes.JsonObject
        {
            ["event_id"] = Stand, ["collect_item_id"] = 1, ["flower_step"] = 0, ["amount"] = 0, ["accessory"] = null, ["main_color"] = null, ["sub_color"] = null,
        })]);
        DeliverStand(entryClosed: entry == "entry closed");
        UserDM.UserEventFlowerStandById.Remove(Stand);
        if (mainColor is { } colour)
        {
            UserDM.UserEventFlowerStandById[Stand] = new UserEventFlowerStand { EventId = Stand, MainColor = colour };
        }

        var frame = OpenFlowerStand();
        Press(frame, "TransitionButton");
        Host.StepFrame();

        Assert.Equal(Stand, Tolvane.DM.EventFlowerStandDM.GetFlowerStandEventId());
        if (loads)
        {
            RunUntilWithServer(() => Names() == "Home EventFlowerStand", "the flower-stand event");
            Assert.False(InfoTriggerDialog.ExistInfoTriggerDialog);
            return;
        }

        // The entry is offered over the popup, whose effects step aside until the offer is declined.
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: Tolvane.View.EventFlowerStand.EventFlowerStandEntryDialogItem }, "the entry offer");
        Assert.True(frame.IsOpen());
        Assert.Equal((false, false), (frame.ItemBase!.MainEffect!.ActiveSelf, frame.ItemBase.AuraEffect!.ActiveSelf));
        ((Tolvane.View.EventFlowerStand.EventFlowerStandEntryDialogItem)DialogDriver.Top!.ItemBase!).CloseButton!.Execute(InputEventType.OnClick);
        RunUntilWithServer(() => DialogDriver.Top is null, "the offer's close");
        Assert.True(frame.IsOpen());
        Assert.Equal((true, true), (frame.ItemBase.MainEffect.ActiveSelf, frame.ItemBase.AuraEffect.ActiveSelf));
        Assert.Empty(Names());
    }

    [Fact]
    public void HidingAFlowerStandPopupsEffectsKeepsItsPictureAndMessage()
    {
        DeliverStand(entryClosed: false);
        var frame = OpenFlowerStand();
        var item = Assert.IsType<FlowerStandLevelUpDialogItem>(frame.ItemBase);

        item.SetEffectActive(false);

        Assert.Equal((false, false, true), (item.MainEffect!.ActiveSelf, item.AuraEffect!.ActiveSelf, item.UIEffect!.ActiveSelf));
    }

    /// <summary>In the flower-stand scene its popups are tap popups.</summary>
    [Fact]
    public void InTheFlowerStandSceneAFlowerStandPopupIsATapPopup()
    {
        DeliverStand(entryClosed: false);
        Tolvane.View.Intro.Intro.LoadIntroScene(SceneInfo.EventFlowerStand);
        RunUntilWithServer(() => !SceneTransitionManager.Instance.IsTransition && ViewUtilityScene() == SceneInfo.EventFlowerStand, "the flower-stand scene at rest");

        InfoTriggerPopups.ShowInfoTrigger(StandRaised(), null, null, null);
        RunUntilWithServer(() => Top is { IdleState: true, ButtonPattern1Active: true }, "the popup with its tap area");

        Assert.False(Top!.ButtonPattern2Active);
    }

    private static SceneInfo? ViewUtilityScene() => Tolvane.View.Common.ViewUtility.GetCurrentEntryPoint()?.CurrentSceneInfo;

    private static string Names() => string.Join(' ', Manager.GetStackList().Select(entry => entry.SceneName));

    private static Memory StoryBag() => (Memory)Transition.GetSceneParam(SceneInfo.Story)!;

    private static IInfoTrigger Record(Type infoType)
    {
        var record = CommonPopupFamilyTests.Record(infoType);
        switch (record)
        {
            case SideStoryUnLockInfo side:
                side.CardMasterId = SideCard;
                side.SideStoryEpisode = new StorySelectSideDM.SideStoryEpisode(StorySideMaster.Get(SideCard, SideEpisode)!);
                break;
            case SuitUnlockRecord suit:
                suit.Idol = new Tolvane.DM.Idol(1);
                break;
            case AnotherColorSuitRecord suit:
                suit.Idol = new Tolvane.DM.Idol(1);
                break;
        }

        return record;
    }

    private static InfoTriggerDialogItemBase SetUp(Type itemType, IInfoTrigger record)
    {
        var item = (InfoTriggerDialogItemBase)new SceneObject(itemType.Name).AddComponent(itemType);
        var bag = new Memory();
        bag.Set(InfoTriggerDialogItemBase.InfoParamKey, record);
        item.Setup(bag);
        return item;
    }

    /// <summary>A level-up of the stand that plays the reward notice's effects and shows no picture.</summary>
    private static FlowerStandLevelUpInfo StandRaised()
    {
        var record = (FlowerStandLevelUpInfo)CommonPopupFamilyTests.Record(typeof(FlowerStandLevelUpInfo));
        record.EventId = Stand;
        (record.MainEffectAssetPath, record.UIEffectAssetPath, record.AuraEffectAssetPath) = (NoticeEffectsFamily.MainEffectPath, NoticeEffectsFamily.UIEffectPath, NoticeEffectsFamily.AuraEffectPath);
        return record;
    }

    /// <summary>The stand as the server delivers it, running, its entry still open or already closed.</summary>
    private void DeliverStand(bool entryClosed)
    {
        var now = Now.ToUnixTimeSeconds();
        Server.Controls.SetEventRows("event_flower_stand_master_rows", [EventWireRows.Row(EventWireRows.FlowerStandKeys,
            ("event_id", Stand), ("start_at", now - 200), ("open_at", now - 100), ("close_at", entryClosed ? now - 10 : now + 1000), ("limit_at", now + 2000), ("end_at", now + 3000),
            ("abbreviated_title", "Stand"), ("collect_item_id", 1))]);
        VisitHome();
    }

    /// <summary>The level-up popup of the stand away from its scene, with its effects loaded.</summary>
    private InfoTriggerDialog OpenFlowerStand()
    {
        InfoTriggerPopups.ShowInfoTrigger(StandRaised(), null, null, null);
        RunUntilWithServer(() => Top is { IdleState: true, ButtonPattern2Active: true }, "the popup with its transition button");
        return Top!;
    }

    private void Press(InfoTriggerDialog frame, string button) =>
        frame.SceneObject.FindChild($"{InfoTriggerDialogFamily.CanvasPath}/ButtonPattern2/{button}")!.GetComponent<SimpleButton>()!.Execute(InputEventType.OnClick);
}
