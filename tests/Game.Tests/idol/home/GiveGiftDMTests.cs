/*
 * Puts a hand-made valentine event into the client state and asks GiveGiftDM for the record, the
 * checks and the rules that follow from it. The constructor logs in and fixes the current time;
 * Event builds an event whose periods are offsets from that time, and Run makes it the running
 * one. A test changes the event or the player's data before it asks for the record.
 */
using Game.Tests.Net;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Game.Tests.Idol.Home;

/// <summary>The gift giving's data over the sample master: the event's period and valentine day on the server clock, the tutorial gate, the received map, the display cap, the rules by day and a record the data cannot make.</summary>
public sealed class GiveGiftDMTests : SampleMasterServerTest
{
    /// <summary>
    /// The favourite, the only idol with a reward, and the number behind "_002" in the expected
    /// picture paths; changing it means changing those paths too.
    /// </summary>
    private const int IdolId = 2;
    private const long Day = 86_400;

    /// <summary>
    /// Server time read once, in seconds, so that an offset of 0 puts a period's edge exactly on
    /// the current moment.
    /// </summary>
    private readonly long _now;

    public GiveGiftDMTests()
    {
        // Comes first, since the lines below and the tests use the state and the clock after the
        // login.
        LogInAsShowcase();
        OpenDictionary("gift");
        Wendrel.State.Inst!.UserModel.UserStatus!.FavoriteIdolId = IdolId;
        _now = Wendrel.Clock.Timestamp!.Value;
    }

    /// <summary>The period's start and end and the valentine day's, relative to now, and what the record and the checks say.</summary>
    public static TheoryData<long, long, long, long, bool, bool> Periods => new()
    {
        { 0, Day, 0, Day, true, true },
        { -Day, 0, -Day, 0, false, false },
        { -Day, Day, Day / 2, Day, true, false },
        { 1, Day, 1, Day, false, false },
    };

    /// <summary>
    /// The start belongs to a period and the end does not: offsets 0 to Day give a record, -Day to
    /// 0 give none. In the third row the event runs but its valentine day starts 43,200 seconds
    /// later, so there is a record and no valentine day. In the last row both start one second from
    /// now.
    /// </summary>
    [Theory]
    [MemberData(nameof(Periods))]
    public void TheRecordAndTheValentineDayFollowTheirHalfOpenPeriods(long startAt, long endAt, long dayStartAt, long dayEndAt, bool record, bool onValentineDay)
    {
        Run(Event(startAt, endAt, dayStartAt, dayEndAt));

        // Where no record is expected, the result is still passed on to the checks below, which
        // have to answer false instead of throwing.
        var info = GiveGiftDM.GetGiveGiftInfo(IdolId);

        Assert.Equal(record, info is GiveValentineGift);
        Assert.Equal(record, GiveGiftDM.IsGiveGiftAvailable(info));
        Assert.Equal(onValentineDay, GiveGiftDM.GetIsActivePresentGift());
        Assert.Equal(onValentineDay, GiveGiftDM.IsGiveGiftOnValentineDay(info));
    }

    [Fact]
    public void APlayerBeforeTheMainTutorialsLiveGetsNoRecord()
    {
        // The event is open on its valentine day, so the tutorial mark of 0 is the only thing that
        // can withhold the record.
        Run(Event(0, Day, 0, Day));
        Wendrel.State.Inst!.UserModel.UserStatus!.TutorialEndAt = 0;

        Assert.Null(GiveGiftDM.GetGiveGiftInfo(IdolId));
    }

    [Fact]
    public void TheRecordCountsAReceivedAmountOfZeroAsNotReceivedAndNamesTheReward()
    {
        var valentine = Event(0, Day, 0, Day);
        // An entry with Amount 0 must stay in the map as false, not be dropped: the expected map
        // holds both idols.
        valentine.ReceivedGifts = new() { [1] = new ReceivedGiftInfo { Amount = 1 }, [IdolId] = new ReceivedGiftInfo { Amount = 0 } };
        Run(valentine);

        var info = (GiveValentineGift)GiveGiftDM.GetGiveGiftInfo(IdolId)!;

        Assert.Equal(new Dictionary<int, bool> { [1] = true, [IdolId] = false }, info.RecieveGiftState);
        // The idol's number is padded to three digits, 2 giving "002".
        Assert.Equal(("gift/valentine_002", "gift/valentine_recieve_002"), (info.GiftAssetPath, info.GiftEffectAssetPath));
        Assert.EndsWith("をもらいました！", info.StickerReward.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void HoldingMoreGiftsThanTheDisplayCapShowsTheCap()
    {
        Run(Event(0, Day, 0, Day));
        // The map may be null after the login, so it is created when needed before the player's
        // gift is entered.
        var items = Wendrel.State.Inst!.UserModel.UserCollectItemById ??= [];
        items[ValentineFacts.GiftItemId(IdolId)] = new UserCollectItem { CollectItemId = ValentineFacts.GiftItemId(IdolId), Amount = MConstant.DisplayMaxCollectItem + 5 };

        Assert.Equal(MConstant.DisplayMaxCollectItem, GiveGiftDM.GetGiveGiftInfo(IdolId)!.Gift.Amount);
    }

    [Theory]
    [InlineData(true, true, "day")]
    [InlineData(true, false, "event")]
    [InlineData(false, true, "event")]
    public void TheValentineDayShowsItsOwnRulesWhenGivenElseTheEvents(bool onValentineDay, bool withDayRule, string expected)
    {
        // The second form keeps the event running but moves the start of the valentine day half a
        // day ahead. The day's own rules are then present and still must not be chosen.
        var valentine = onValentineDay ? Event(0, Day, 0, Day) : Event(0, Day, Day / 2, Day);
        valentine.RuleNoticeItem = new NoticeItem { NoticeId = 1, Title = "event" };
        valentine.ValentineDayRuleNoticeItem = withDayRule ? new NoticeItem { NoticeId = 2, Title = "day" } : null;
        Run(valentine);

        Assert.Equal(expected, GiveGiftDM.GetGiveGiftRule(GiveGiftDM.GetGiveGiftInfo(IdolId))!.TitleText);
    }

    [Fact]
    public void AnEventWithoutTheIdolsRewardGivesNoRecordAndGivingAnotherKindThrows()
    {
        var valentine = Event(0, Day, 0, Day);
        // Only the reward is missing; the period and the tutorial would allow a record.
        valentine.RewardItems!.Remove(IdolId);
        Run(valentine);

        Assert.Null(GiveGiftDM.GetGiveGiftInfo(IdolId));
        // Assert.Throws accepts exactly this type, so a failure on one of the null arguments would
        // not pass for the refusal.
        Assert.Throws<NotImplementedException>(() => GiveGiftDM.GiveGift(IdolId, null, 1, null, null, null));
    }

    /// <summary>
    /// Replaces the event in the client state directly, with no request to the server.
    /// </summary>
    private void Run(ValentineGiftEvent valentine) => Wendrel.State.Inst!.ValentineGiftEvent = valentine;

    /// <summary>
    /// Takes offsets in seconds from _now, first for the event and then for its valentine day. The
    /// defaults hold one sticker for IdolId, no gift received and no rule notice; tests overwrite
    /// what they need before Run.
    /// </summary>
    private ValentineGiftEvent Event(long startAt, long endAt, long dayStartAt, long dayEndAt) => new()
    {
        Id = ValentineFacts.GiftEventId,
        StartAt = _now + startAt,
        EndAt = _now + endAt,
        ValentineDayStartAt = _now + dayStartAt,
        ValentineDayEndAt = _now + dayEndAt,
        RewardItems = new() { [IdolId] = new Item { ItemType = ItemType.Sticker, ItemId = ValentineFacts.StickerId(IdolId), Amount = 1 } },
        ReceivedGifts = [],
        EntranceBannerAssetPath = ValentineFacts.EntranceBannerPath,
        EntranceButtonAssetPath = ValentineFacts.EntranceButtonPath,
    };
}
