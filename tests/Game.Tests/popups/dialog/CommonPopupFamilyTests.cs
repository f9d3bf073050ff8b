/*
 * Checks the common info-trigger popups against a table that pairs dialog classes with record
 * types and the look expected of them. Tests that only read properties build the dialog item alone
 * through SetUp, while tests of sound, timing and closing open a real popup through
 * InfoTriggerDialog and wait in Settled until its buttons show. Record makes the input for both
 * routes. Cues reach _played through Note, which the constructor subscribes and Dispose removes,
 * so a sound test opens its popup, waits for it, and then reads the list in playing order.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using ContentBuilder.Master;
using Engine;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.InfoTrigger;
using static Tolvane.DM.InfoTriggerDM;

namespace Game.Tests.Popups.Dialog;

/// <summary>
/// The forty-three common popups over the sample master for the showcase player: each answers the frame its look
/// (picture slot, buttons, effect places, message distance, dialog name, open sound), plays its record's cue before the
/// frame's open sound, and a transition popup closes by its buttons or the back key only.
/// </summary>
public sealed class CommonPopupFamilyTests : SampleMasterServerTest
{
    private const string Shown = "shown message";

    /// <summary>
    /// These four paths are the values expected of UIEffectImageHierarchy; the item picture sits
    /// under the plain motion node, the other three under motion_icon.
    /// </summary>
    private const string Item = "root/motion/item";
    private const string Icon = "root/motion_icon/icon";
    private const string Jacket = "root/motion_icon/jacket";
    private const string Background = "root/motion_icon/bg";

    // The three placements: the frame's own, the rank-ups' and the map and flower-stand popups'.
    private const char D = 'D';
    private const char R = 'R';
    /// <summary>
    /// Shares its picture position (0, 60) with R and its message distance of 128 with D; only the
    /// aura height of 1 is its own.
    /// </summary>
    private const char F = 'F';

    /// <summary>
    /// Values of the transition column: false expects the tap area and no transition button, true
    /// expects the reverse.
    /// </summary>
    private const bool Tap = false;
    private const bool Go = true;

    /// <summary>
    /// Keeps the frame number with each cue, since the order of the cues alone could not show that
    /// the open sound comes one frame after the record's cue.
    /// </summary>
    private readonly List<(string Cue, int Frame)> _played = [];

    /// <summary>
    /// xUnit makes a new instance for each test case, so the login, the dictionaries and the cue
    /// list start afresh for each table row.
    /// </summary>
    public CommonPopupFamilyTests()
    {
        OpenDictionary(InfoRecordSample.DictionaryTag);
        OpenDictionary("card");
        OpenDictionary("common");
        LogInAsShowcase();
        Tolvane.View.Common.Loading.HideAll();
        // Subscribed last, so sounds from the login and setup above stay out of the list and
        // _played[0] can be the popup's first cue.
        DialogSound.Played += Note;
    }

    /// <summary>
    /// Null both when no dialog is open and when the top one is of another type, so waiting code
    /// can poll it without a failing cast.
    /// </summary>
    private static InfoTriggerDialog? Top => DialogDriver.TopDialog as InfoTriggerDialog;

    /// <summary>class, the record it is given, picture slot, buttons, placement, dialog name, open sound.</summary>
    public static TheoryData<Type, Type, string, bool, char, string?, SoundEvent> Family => new()
    {
        { typeof(AnotherColorSuitBundleUnlockDialogItem), typeof(AnotherColorSuitBundleUnLockInfo), Icon, Tap, D, null, SoundEvent.CommonGetContent },
        { typeof(AnotherColorSuitUnlockDialogItem), typeof(AnotherColorSuitUnLockInfo), Icon, Go, D, null, SoundEvent.CommonGetContent },
        { typeof(BackgroundUnlockDialogItem), typeof(BackgroundImageUnlockInfo), Background, Tap, D, null, SoundEvent.CommonGetContent },
        { typeof(EventCountdownCompleteDialogItem), typeof(EventCountdownCompleteInfo), Item, Tap, D, null, SoundEvent.CommonGetContent },
        { typeof(EventCountdownLiveFirstClearDialogItem), typeof(EventCountdownLiveFirstClearInfo), Item, Tap, D, null, SoundEvent.CommonGetContent },
        { typeof(EventMapMapMissionClearDialogItem), typeof(EventMapMapMissionClearInfo), Item, Tap, F, "EventMapMapMissionClearDialog", SoundEvent.CommonGetContent },
        { typeof(EventMapMissionBonusEffectRewardDialogItem), typeof(EventMapMissionBonusEffectRewardInfo), Item, Tap, F, "EventMapMissionBonusEffectRewardDialog", SoundEvent.CommonGetContent },
        { typeof(EventMapMissionRewardDialogItem), typeof(EventMapMissionRewardInfo), Item, Tap, F, "EventMapMissionRewardDialog", SoundEvent.CommonGetContent },
        { typeof(EventMapRemainingLifeBonusDialogItem), typeof(EventMapRemainingLifeBonusInfo), Item, Tap, F, "EventMapRemainingLifeBonusDialog", SoundEvent.CommonGetContent },
        { typeof(EventMapRewardDialogItem), typeof(EventMapRewardInfo), Item, Tap, F, "EventMapRewardDialog", SoundEvent.CommonGetContent },
        { typeof(EventMapStoryRewardDialogItem), typeof(EventMapStoryRewardInfo), Icon, Go, F, "EventMapStoryRewardDialog", SoundEvent.CommonGetContent },
        { typeof(EventMarathonClearDialogItem), typeof(EventMarathonClearInfo), Item, Tap, D, null, SoundEvent.CommonGetContent },
        { typeof(EventMarathonMissionClearDialogItem), typeof(EventMarathonMissionClearInfo), Item, Tap, D, null, SoundEvent.CommonGetContent },
        { typeof(EventMarathonPointRewardItemDialogItem), typeof(EventMarathonPointRewardItemInfo), Icon, Tap, D, null, SoundEvent.CommonGetContent },
        { typeof(EventMarathonPointRewardStoryDialogItem), typeof(EventMarathonPointRewardStoryInfo), Icon, Go, D, null, SoundEvent.CommonGetContent },
        { typeof(EventMissionRewardItemDialogItem), typeof(EventMissionRewardItemInfo), Item, Tap, D, null, SoundEvent.CommonGetContent },
        { typeof(EventMissionRewardStoryDialogItem), typeof(EventMissionRewardStoryInfo), Icon, Go, D, null, SoundEvent.CommonGetContent },
        { typeof(ExtraMissionRewardItemDialogItem), typeof(ExtraMissionRewardInfo), Item, Tap, D, null, SoundEvent.CommonGetContent },
        { typeof(FlowerStandAccessoryUnlockDialogItem), typeof(FlowerStandAccessoryUnlockInfo), Item, Go, F, "FlowerStandAccessoryUnlockDialog", SoundEvent.CommonGetContent },
        { typeof(FlowerStandLevelUpDialogItem), typeof(FlowerStandLevelUpInfo), Item, Go, F, "FlowerStandLevelUpDialog", SoundEvent.CommonGetContent },
        { typeof(GachaBailoutTicketRewardDialogItem), typeof(GachaBailoutTicketRewardInfo), Icon, Tap, D, null, SoundEvent.CommonGetContent },
        { typeof(GachaBonusDialogItem), typeof(GachaBonusInfo), Icon, Tap, D, null, SoundEvent.CommonGetContent },
        { typeof(GachaBonusTicketRewardDialogItem), typeof(GachaBonusTicketRewardInfo), Icon, Tap, D, null, SoundEvent.CommonGetContent },
        { typeof(LeaderSkillLevelUpDialogItem), typeof(LeaderSkillLevelUpInfo), Icon, Tap, D, null, SoundEvent.CommonGetContent },
        { typeof(LiveMusicUnlockDialogItem), typeof(LiveMusicUnLockInfo), Jacket, Go, D, "LiveMusicUnLockDialog", SoundEvent.CommonGetContent },
        { typeof(LiveMusicUnlockWithItemDialogItem), typeof(LiveMusicUnLockWithItemInfo), Jacket, Tap, D, null, SoundEvent.CommonGetContent },
        { typeof(MissionCardUniqueSuitUnlockDialogItem), typeof(MissionCardUniqueSuitUnlockInfo), Icon, Tap, D, null, SoundEvent.CommonGetContent },

        // The mission popups take any record: each of the three mission rewards, and a panel step.
        { typeof(MissionClearDialogItem), typeof(NormalMissionExtensionRewardInfo), Item, Tap, D, null, SoundEvent.CommonGetContent },
        { typeof(MissionClearDialogItem), typeof(WeeklyMissionRewardInfo), Item, Tap, D, null, SoundEvent.CommonGetContent },
        { typeof(MissionClearDialogItem), typeof(MonthlyMissionRewardInfo), Item, Tap, D, null, SoundEvent.CommonGetContent },
        { typeof(OptionalTutorialClearDialogItem), typeof(MissionRewardInfo), Item, Tap, D, null, SoundEvent.CommonGetContent },
        { typeof(PanelMissionStepClearDialogItem), typeof(PanelMissionStepClearInfo), Item, Tap, D, null, SoundEvent.CommonGetContent },
        { typeof(ReleaseExtraMissionDialogItem), typeof(ReleaseExtraMissionInfo), Item, Tap, D, null, SoundEvent.CommonGetContent },
        { typeof(StillTotalRewardDialogItem), typeof(StillTotalRewardInfo), Item, Tap, D, null, SoundEvent.CommonGetContent },
        { typeof(StoryEventRallyUnlockDialogItem), typeof(StoryEventRallyUnlockInfo), Icon, Go, D, null, SoundEvent.CommonGetContent },
        { typeof(StoryFirstReadRewardDialogItem), typeof(StoryFirstReadRewardInfo), Item, Tap, D, null, SoundEvent.StoryClearEffect },
        { typeof(StoryMainUnlockDialogItem), typeof(MainStoryChapterUnLockInfo), Icon, Go, D, null, SoundEvent.CommonGetContent },
        { typeof(StorySideBundleUnlockDialogItem), typeof(SideStoryBundleUnLockInfo), Icon, Tap, D, null, SoundEvent.CommonGetContent },
        { typeof(StorySideUnlockDialogItem), typeof(SideStoryUnLockInfo), Icon, Go, D, null, SoundEvent.CommonGetContent },
        { typeof(SubSkillUnlockDialogItem), typeof(SubSkillUnLockInfo), Icon, Tap, D, null, SoundEvent.CommonGetContent },
        { typeof(SuitBundleUnlockDialogItem), typeof(SuitBundleUnLockInfo), Icon, Tap, D, null, SoundEvent.CommonGetContent },
        { typeof(SuitUnlockDialogItem), typeof(SuitUnLockInfo), Icon, Go, D, null, SoundEvent.CommonGetContent },
        { typeof(UserRankUpDialogItem), typeof(UserRankUpInfo), Item, Tap, R, null, SoundEvent.CommonGetContent },
        { typeof(UserRankUpExtensionCardCaseDialogItem), typeof(UserRankUpExtensionInfoCardCase), Item, Tap, R, null, SoundEvent.CommonGetContent },
        { typeof(UserRankUpExtensionFriendDialogItem), typeof(UserRankUpExtensionInfoFriend), Item, Tap, R, null, SoundEvent.CommonGetContent },
    };

    /// <summary>The classes whose record's cue sounds when they open.</summary>
    public static TheoryData<Type, Type> Voiced => new()
    {
        { typeof(AnotherColorSuitBundleUnlockDialogItem), typeof(AnotherColorSuitBundleUnLockInfo) },
        { typeof(AnotherColorSuitUnlockDialogItem), typeof(AnotherColorSuitUnLockInfo) },
        { typeof(EventMapStoryRewardDialogItem), typeof(EventMapStoryRewardInfo) },
        { typeof(EventMarathonPointRewardStoryDialogItem), typeof(EventMarathonPointRewardStoryInfo) },
        { typeof(EventMissionRewardStoryDialogItem), typeof(EventMissionRewardStoryInfo) },
        { typeof(StoryEventRallyUnlockDialogItem), typeof(StoryEventRallyUnlockInfo) },
        { typeof(StoryMainUnlockDialogItem), typeof(MainStoryChapterUnLockInfo) },
        { typeof(StorySideBundleUnlockDialogItem), typeof(SideStoryBundleUnLockInfo) },
        { typeof(StorySideUnlockDialogItem), typeof(SideStoryUnLockInfo) },
        { typeof(SuitBundleUnlockDialogItem), typeof(SuitBundleUnLockInfo) },
        { typeof(SuitUnlockDialogItem), typeof(SuitUnLockInfo) },
    };

    /// <summary>
    /// Three sources must agree: the rows here, the classes found by reflection and the classes
    /// InfoTriggerCommonLooks lists. Adding a popup class to the family therefore means a new row,
    /// an entry there and a new count.
    /// </summary>
    [Fact]
    public void TheTableHoldsEveryClassOfTheFamilyOnce()
    {
        // The set folds repeated classes: MissionClearDialogItem has three rows for three record
        // types, so 45 rows give 43 classes.
        var rows = Family.Select(row => (Type)row[0]).ToHashSet();
        // Only the assembly that declares UserRankUpDialogItem is searched, and abstract classes
        // are left out because they cannot be created as components.
        var family = typeof(UserRankUpDialogItem).Assembly.GetTypes().Where(type => !type.IsAbstract && IsOfFamily(type)).ToHashSet();

        Assert.Equal(43, rows.Count);
        Assert.Equal(rows.OrderBy(type => type.Name), family.OrderBy(type => type.Name));
        Assert.Equal(rows.OrderBy(type => type.Name), InfoTriggerCommonLooks.Classes.OrderBy(type => type.Name));
    }

    [Theory]
    [MemberData(nameof(Family))]
    public void EachClassAnswersTheFrameItsLook(Type itemType, Type infoType, string image, bool transition, char placement, string? name, SoundEvent openSound)
    {
        var item = SetUp(itemType, Record(infoType));

        // D has no arm of its own and takes the default, so a new placement letter without an arm
        // would be checked against D's numbers.
        var (ui, aura, distance) = placement switch
        {
            R => (new Vector2(0f, 60f), new Vector2(0f, 0.7f), 95f),
            F => (new Vector2(0f, 60f), new Vector2(0f, 1f), 128f),
            _ => (new Vector2(0f, 100f), new Vector2(0f, 1.6f), 128f),
        };
        Assert.Equal((image, ui, aura, distance), (item.UIEffectImageHierarchy, item.UIEffectLocalPosition, item.AuraEffectLocalPosition, item.MessageAnchoredDistance));
        // Exactly one of the two ways to close is on: a Tap row expects (true, false), a Go row
        // (false, true).
        Assert.Equal((!transition, transition), (item.EnableTapScreenButton, item.EnableTransitionButton));
        // Handler and button text belong together: a Go row needs both, and a Tap row fails if
        // both are present.
        Assert.Equal(transition, item.OnTransitionClick is not null && item.TransitionText.Length > 0);
        Assert.Equal(name, item.DialogName);
        Assert.Equal(SoundDM.GetCueInfo(openSound), item.OpenSE);
        Assert.Equal(Shown, item.Message);
        Assert.True(item.EnableBackKey);
    }

    /// <summary>Without a record there is nothing to show or go to: an empty message, the tap area, and no cue on opening.</summary>
    [Theory]
    [MemberData(nameof(Voiced))]
    public void AClassGivenNoRecordShowsAnEmptyMessageWithTheTapAreaAndPlaysNoCue(Type itemType, Type infoType)
    {
        // Voiced supplies two columns to each theory that uses it, so the record type has to be
        // accepted here although this case passes no record.
        _ = infoType;
        var item = SetUp(itemType, null);

        Assert.Equal((string.Empty, true, false), (item.Message, item.EnableTapScreenButton, item.EnableTransitionButton));
        // Calls the opening hook directly, with no dialog around the item, so the frame's open
        // sound cannot mix in.
        item.OnOpen();
        Assert.Empty(_played);
    }

    /// <summary>An event story that the story lists do not hold, by its chapter or its episode, has nowhere to lead: the popup is a tap popup.</summary>
    [Theory]
    [InlineData(999_999, 2)]
    [InlineData(EventSample.MapId, 99)]
    public void AnEventStoryOutsideTheListsShowsTheTapArea(int chapterId, int episodeNo)
    {
        // Both cases start from the second episode of the map event and then spoil one key: 999999
        // is a chapter the lists do not hold, 99 an episode missing from a chapter they do hold.
        var record = (EventMissionRewardStoryInfo)Record(typeof(EventMissionRewardStoryInfo));
        (record.ChapterId, record.EpisodeNo) = (chapterId, episodeNo);

        var item = SetUp(typeof(EventMissionRewardStoryDialogItem), record);

        Assert.Equal((true, false), (item.EnableTapScreenButton, item.EnableTransitionButton));
    }

    /// <summary>The record's cue sounds as the popup opens, the frame's open sound one frame later.</summary>
    [Theory]
    [MemberData(nameof(Voiced))]
    public void TheRecordsCueSoundsOnOpeningAndTheOpenSoundOneFrameLater(Type itemType, Type infoType)
    {
        var record = Record(infoType);
        // A cue name built from the class, such as voice_SuitUnlockDialogItem, cannot be mistaken
        // for one of the frame's own sounds.
        var cue = new SoundCueInfo("voice_" + itemType.Name);
        infoType.GetProperty(nameof(ICueInfo.CueInfo))!.SetValue(record, cue);
        // Minus one is no frame number, so if the open callback did not run, the comparisons below
        // fail.
        var opened = -1;

        Open(itemType, record, () => opened = Time.FrameCount);
        Settled(itemType);

        // Both position and frame count: for an opening at frame 40, the list must begin with the
        // record's cue at 40 and go on with the open sound at 41.
        Assert.Equal((cue.CueName, opened), _played[0]);
        Assert.Equal((SoundDM.GetCueInfo(SoundEvent.CommonGetContent)!.CueName, opened + 1), _played[1]);
    }

    [Fact]
    public void TheFirstReadRewardOpensWithTheStoryClearSound()
    {
        Open(typeof(StoryFirstReadRewardDialogItem), Record(typeof(StoryFirstReadRewardInfo)), null);
        Settled(typeof(StoryFirstReadRewardDialogItem));

        Assert.Equal(SoundDM.GetCueInfo(SoundEvent.StoryClearEffect)!.CueName, _played[0].Cue);
        Assert.DoesNotContain(_played, sound => sound.Cue == SoundDM.GetCueInfo(SoundEvent.CommonGetContent)!.CueName);
    }

    /// <summary>A transition popup shows no tap area, so a tap outside its buttons finds nothing; the back key presses its close button.</summary>
    [Fact]
    public void ATransitionPopupClosesByTheBackKeyAndNotByATapOutside()
    {
        var closed = 0;
        var bag = new Memory();
        bag.Set(InfoTriggerDialogItemBase.InfoParamKey, Record(typeof(MainStoryChapterUnLockInfo)));
        InfoTriggerDialog.CommonOpen<StoryMainUnlockDialogItem>(bag, null, () => closed++);
        var frame = Settled(typeof(StoryMainUnlockDialogItem));

        // The first pattern is the tap area and the second the transition buttons, so this state
        // is the reason the tap below finds nothing to press.
        Assert.Equal((false, true), (frame.ButtonPattern1Active, frame.ButtonPattern2Active));
        Host.Input.PointerDown(0, new Vector2(4f, 4f), Time.RealtimeSinceStartup);
        Host.Input.PointerUp(0, new Vector2(4f, 4f), Time.RealtimeSinceStartup);
        Host.StepFrame();
        Assert.True(frame.IsOpen());

        // Past the back key's one-second interval since the dialog opened.
        for (var i = 0; i < 6; i++)
        {
            // Six steps of 200 ms make 1.2 seconds; five would land right on the limit.
            Host.StepFrame(200);
        }

        // The key is held over a step of zero time, so the press is seen without the clock moving
        // on, and it is released before the closing runs.
        Host.Input.BackKeyPressed();
        Host.StepFrame(0);
        Host.Input.BackKeyReleased();
        Host.StepWhileClosing(frame);
        Host.StepFrame();

        Assert.Equal(1, closed);
        Assert.Null(Top);
    }

    /// <summary>A record as the popups read it, with the shown message; for an event story, the map event's second episode.</summary>
    internal static IInfoTrigger Record(Type infoType)
    {
        // GetUninitializedObject runs no constructor or initializer, so a record of any type can
        // be made without its usual arguments, but members not set below stay at null or zero.
        var record = (InfoRecord)RuntimeHelpers.GetUninitializedObject(infoType);
        record.Message = Shown;
        // Record types without these properties are passed over by the null-conditional call, so
        // one helper serves the whole table.
        infoType.GetProperty("ChapterId")?.SetValue(record, EventSample.MapId);
        infoType.GetProperty("EpisodeNo")?.SetValue(record, 2);
        return record;
    }

    /// <summary>
    /// The family's base is an open generic, which IsAssignableFrom does not match to its
    /// descendants, so the walk compares the generic definition of each closed base.
    /// </summary>
    private static bool IsOfFamily(Type type)
    {
        // Starts at the parent, so the generic base itself does not count as a member, and ends
        // after object, whose base type is null.
        for (var current = type.BaseType; current is not null; current = current.BaseType)
        {
            if (current.IsGenericType && current.GetGenericTypeDefinition() == typeof(InfoTriggerCommonFamilyDialogItemBase<>))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Puts the item on a bare scene object and hands it the bag through Setup; no dialog opens, so
    /// callers read its properties at once without running frames.
    /// </summary>
    private static InfoTriggerCommonDialogItemBase SetUp(Type itemType, IInfoTrigger? record)
    {
        var item = (InfoTriggerCommonDialogItemBase)new SceneObject(itemType.Name).AddComponent(itemType);
        item.Setup(Bag(record));
        return item;
    }

    private static Memory Bag(IInfoTrigger? record)
    {
        var bag = new Memory();
        bag.Set(InfoTriggerDialogItemBase.InfoParamKey, record);
        // FlowerStandLevelUpDialogItem is expected to offer its transition button, and this is its
        // own switch for it; the other classes get the key too, so that one bag serves the family.
        bag.Set(FlowerStandLevelUpDialogItem.EnableTransitionParamKey, true);
        return bag;
    }

    /// <summary>
    /// Closes the generic CommonOpen over a type known only at run time. Invoke does not fill in
    /// optional arguments, so all four are passed.
    /// </summary>
    private static void Open(Type itemType, IInfoTrigger record, Action? onOpen) =>
        typeof(InfoTriggerDialog).GetMethod(nameof(InfoTriggerDialog.CommonOpen))!.MakeGenericMethod(itemType).Invoke(null, [Bag(record), onOpen, null, null]);

    private InfoTriggerDialog Settled(Type itemType)
    {
        // An idle dialog is not enough: it must also hold the expected item and show one of its
        // button patterns, or a caller could read the buttons too early.
        RunUntilWithServer(() => Top is { IdleState: true } top && itemType.IsInstanceOfType(top.ItemBase) && (top.ButtonPattern1Active || top.ButtonPattern2Active), "the popup with its buttons");
        return Top!;
    }

    private void Note(SoundCueInfo cue)
    {
        // The message sound is dropped so that it cannot shift the positions the tests read.
        if (cue != SoundDM.GetCueInfo(SoundEvent.CommonGetContentShowMessage))
        {
            _played.Add((cue.CueName, Time.FrameCount));
        }
    }

    public override void Dispose()
    {
        // Removed before the base class cleans up, so the event keeps no handler of a finished
        // test and sounds during the cleanup are not recorded.
        DialogSound.Played -= Note;
        base.Dispose();
    }
}
