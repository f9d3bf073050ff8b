using SampleFacts;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Master;

/// <summary>The rows of the master database, the texts of the dictionary databases and the asset catalogue.</summary>
public sealed class MasterContent
{
    /// <summary>The free currency's picture, which login bonuses and rewards of it show.</summary>
    public const string SnsCoinThumbnailPath = "item/sns_coin";

    /// <summary>The live points' picture, a reward's icon as well as a plain picture.</summary>
    public const string LivePointThumbnailPath = "item/live_point";

    /// <summary>The story main points' icon, which the rank-up popup shows as its reward.</summary>
    public const string StoryMainPointThumbnailPath = "item/story_main_point";

    public Dictionary<ConstantInt, int> ConstantInts { get; init; } = [];

    public Dictionary<ConstantString, string> ConstantStrings { get; init; } = [];

    /// <summary>The further tables of the master database.</summary>
    public List<MasterTable> Tables { get; init; } = [];

    /// <summary>Texts by dictionary tag, then by id.</summary>
    public Dictionary<string, Dictionary<string, string>> Dictionaries { get; init; } = [];

    public AssetCatalog Assets { get; init; } = new();

    /// <summary>The sample content the demo game starts from.</summary>
    public static MasterContent Sample() => new MasterContent
    {
        ConstantInts = Enum.GetValues<ConstantInt>().ToDictionary(key => key, key => SampleConstants.GetValueOrDefault(key)),
        ConstantStrings = Enum.GetValues<ConstantString>().ToDictionary(key => key, key => SampleStrings.GetValueOrDefault(key, key.ToString())),
        Tables = [.. LiveSample.Tables(), .. SystemSample.Tables(), .. CardSample.Tables(), .. IdolSample.Tables(), .. EventSample.Tables()],
        Dictionaries = new()
        {
            [LiveSample.DictionaryTag] = LiveSample.Texts(),
            [SystemSample.DictionaryTag] = SystemSample.Texts(),
            [CardSample.DictionaryTag] = CardSample.Texts(),
            [IdolSample.DictionaryTag] = IdolSample.Texts(),
            [EventSample.DictionaryTag] = EventSample.Texts(),
            [TitleSample.DictionaryTag] = TitleSample.Texts(),
            [DialogSample.CommonTag] = DialogSample.CommonTexts(),
            [SampleFacts.SubscriptionFacts.DictionaryTag] = DialogSample.SubscriptionTexts(),
            [GlobalMenuSample.DictionaryTag] = GlobalMenuSample.Texts(),
            [GuideSample.DictionaryTag] = GuideSample.Texts(),
            [GachaSample.DictionaryTag] = GachaSample.Texts(),
            ["tntag"] = new() { ["tntag_br_empty"] = "\n" },
        },
        Assets = new AssetCatalog { Packages = [new AssetPackage("main", "1", [])] },
    }.WithTexts(PresentBoxSample.Texts()).WithTexts(FilterSorterSample.Texts()).WithTexts(ItemSample.Texts()).WithTexts(EventSample.PlainTexts()).WithTexts(LiveSample.PlainTexts()).WithTexts(LiveListSample.Texts()).WithTexts(IdolSample.PlainTexts()).WithTexts(DialogSample.ProfileTexts()).WithTexts(ShopSample.Texts()).WithTexts(CardSample.ScreenTexts()).WithTexts(StorySample.Texts()).WithTexts(MissionSample.Texts()).WithTexts(HomeSample.Texts()).WithTexts(CardSample.BoardTexts()).WithTexts(CardSample.LessonTexts())
        .WithTexts(BailoutShopSample.Texts())
        .WithTexts(MemorialBangleShopSample.Texts())
        .WithTexts(EventSample.ExpeditionTexts())
        .WithTexts(DeckSample.Texts())
        .WithTexts(CardSample.DetailTexts())
        .WithTexts(EventSample.MapTexts())
        .WithTexts(EventSample.MarathonSceneTexts())
        .WithTexts(EventSample.SeasonalTexts())
        .WithTexts(EventSample.MarathonTexts())
        .WithTexts(EventSample.ScoreBattleTexts())
        .WithTexts(EventSample.CountdownTexts())
        .WithTexts(EventSample.RallyTexts())
        .WithTexts(EventSample.FlowerStandTexts())
        .WithTexts(ItemShopSample.Texts())
        .WithTexts(SocialSample.Texts())
        .WithTexts(AlbumSample.Texts())
        .WithTexts(IdolMenuSample.Texts())
        .WithTexts(SettingsSample.Texts())
        .WithTexts(InfoRewardSample.Texts())
        .WithTexts(InfoRecordSample.Texts())
        .WithTexts(NoticeSample.Texts())
        .WithTexts(new() { [DialogSample.CommonTag] = GlobalMenuSample.CommonTexts(), [LiveSample.DictionaryTag] = DialogSample.LivePointOfferTexts() });

    /// <summary>The same content with the catalogue of built packs.</summary>
    public MasterContent WithAssets(AssetCatalog assets) => new()
    {
        ConstantInts = ConstantInts,
        ConstantStrings = ConstantStrings,
        Tables = Tables,
        Dictionaries = Dictionaries,
        Assets = assets ?? throw new ArgumentNullException(nameof(assets)),
    };

    /// <summary>Adds texts by tag to the dictionaries, beside any the tag already holds.</summary>
    private MasterContent WithTexts(Dictionary<string, Dictionary<string, string>> texts)
    {
        foreach (var (tag, entries) in texts)
        {
            var dictionary = Dictionaries.TryGetValue(tag, out var held) ? held : Dictionaries[tag] = [];
            foreach (var (id, text) in entries)
            {
                dictionary.Add(id, text);
            }
        }

        return this;
    }

    private static readonly Dictionary<ConstantInt, int> SampleConstants = new()
    {
        [ConstantInt.MaxDeckNum] = SampleFacts.StarterFacts.DeckCount,
        [ConstantInt.MaxPresentsCount] = 1000,
        [ConstantInt.GachaStepupDisplayMaxCount] = GachaSample.StepupDisplayMaxCount,
        [ConstantInt.AlertPresentsCount] = 900,
        [ConstantInt.PresentsPerPage] = SampleFacts.PresentFacts.PresentsPerPage,
        [ConstantInt.UserMaxLivePoint] = SystemSample.MaxLivePoint,
        [ConstantInt.LiveButtonNumDefault] = LiveSample.LiveButtonNumDefault,
        [ConstantInt.LiveButtonNumPro] = LiveSample.LiveButtonNumPro,
        [ConstantInt.MaxFriendCount] = 50,
        [ConstantInt.FriendRequestDisplayUpperLimitNum] = SocialSample.FriendRequestBadgeLimit,
        [ConstantInt.CurrentLoveLevelCoefficient] = 1000,
        [ConstantInt.MaxDeckNameLength] = 10,
        [ConstantInt.MaxDeckCardNum] = SampleFacts.StarterFacts.DeckSlotCount,
        [ConstantInt.CardMaxLevelRewardSnsCoin] = DeckSample.CardMaxLevelRewardSnsCoin,
        [ConstantInt.MaxCardCaseNum] = 500,

        // The card list's moves between the card box and the garage: the most cards of one move, the low-rarity cards the box keeps.
        [ConstantInt.MaxCardListSelectCount] = SampleFacts.StarterFacts.MaxCardListSelectCount,
        [ConstantInt.MinimumCardCount] = SampleFacts.StarterFacts.MinimumCardCount,
        [ConstantInt.AdultAge] = 20,
        [ConstantInt.MinYearValue] = ShopSample.MinYearValue,
        [ConstantInt.AppDateOffsetSecs] = 32400,
        [ConstantInt.PanelMissionMaxLineCount] = 8,
        [ConstantInt.StraddleDateOffsetSecs] = 32400,
        [ConstantInt.NoteTimingMinRange] = -50,
        [ConstantInt.NoteTimingMaxRange] = 50,
        [ConstantInt.EventMapLiveDifficultyCoefficient] = 100000,

        // The map event: stage keys (event × 1000 + stage × 10) and mission keys (a stage key + mission) stay apart
        // for up to 99 stages of 9 missions; the ranking's cuts and reuse; the EX gauge; HP; the remaining-HP bonus.
        [ConstantInt.EventMapStageCoefficient] = EventSample.MapStageCoefficient,
        [ConstantInt.EventMapStageMissionCoefficient] = EventSample.MapStageMissionCoefficient,
        [ConstantInt.LiveCountdownDuringEntranceNum] = 100,
        [ConstantInt.LiveEventMapRankingTopLimitSize] = 100,
        [ConstantInt.LiveEventMapRankingAroundLimitSize] = 5,
        [ConstantInt.LiveEventMapRankingUpdateInterval] = 300,
        [ConstantInt.EventMapExgageOne] = 100,

        // The marathon ranking's cuts and reuse, as the server's rules hold them.
        [ConstantInt.LiveEventMarathonRankingTopLimitSize] = SampleFacts.EventMarathonFacts.RankingTopLimitSize,
        [ConstantInt.LiveEventMarathonRankingAroundLimitSize] = SampleFacts.EventMarathonFacts.RankingAroundLimitSize,
        [ConstantInt.LiveEventMarathonRankingUpdateInterval] = SampleFacts.EventMarathonFacts.RankingUpdateInterval,
        [ConstantInt.EventMapExgageMax] = 300,
        [ConstantInt.EventMapLiveHp] = 400,
        [ConstantInt.EventMapExLiveHp] = 300,
        [ConstantInt.EventMapLiveNoDefault] = 1,
        [ConstantInt.EventMapLifeBonusPoint] = 100,
        [ConstantInt.LiveTimingMeasurementTapTiming] = LiveSample.TimingFirstBeat,
        [ConstantInt.LiveTimingMeasurementMusicLength] = LiveSample.TimingBeatInterval,
        [ConstantInt.LiveTimingMeasurementMaxCount] = LiveSample.TimingTaps,
        [ConstantInt.UserNameMaxLength] = 10,
        [ConstantInt.MessageMaxLength] = 40,
        [ConstantInt.MessageMaxNumLines] = 2,
        [ConstantInt.DisplayCountOfLiveClearCountRanking] = SocialSample.LiveClearRankingRows,
        [ConstantInt.IdolLiveParticipationCountRanking] = SocialSample.UsedIdolRankingRows,
        [ConstantInt.DisplayMaxSnsCoin] = 9999999,
        [ConstantInt.DisplayMaxNoticeBadgeCount] = 99,
        [ConstantInt.LiveMaxScore] = 9999999,
        [ConstantInt.CardCrownIdCoefficient] = StarterFacts.CrownIdCoefficient,

        // The deck bonuses' rates in percent: the live's card ability, the live's attribute and its singing idols.
        [ConstantInt.AbilityMatchingBonusRate] = 20,
        [ConstantInt.AttributeMatchingBonusRate] = 10,
        [ConstantInt.IdolMatchingBonusRate] = 15,
        [ConstantInt.MinMonthValue] = 1,
        [ConstantInt.MaxMonthValue] = 12,
        [ConstantInt.HistoriesPerPage] = 20,

        // The histories: how many days back each shows and, where it has one, its most lines.
        [ConstantInt.CardConsumedHistoriesMaxCount] = 100,
        [ConstantInt.CardConsumedHistoriesDisplayDays] = 30,
        [ConstantInt.GachaHistoriesMaxCount] = 100,
        [ConstantInt.GachaHistoriesDisplayDays] = 90,
        [ConstantInt.PresentReceiveHistoriesMaxCount] = 100,
        [ConstantInt.PresentReceiveHistoriesDisplayDays] = 30,
        [ConstantInt.VirtualMoneyAcquisitionHistoriesDisplayDays] = 90,
        [ConstantInt.VirtualMoneyConsumedHistoriesDisplayDays] = 90,
        [ConstantInt.ShopHistoriesDisplayDays] = 90,
        [ConstantInt.EventItemHistoriesMaxCount] = 100,
        [ConstantInt.EventItemHistoriesDisplayDays] = 30,
        [ConstantInt.EventScoreBattleTicketRecoverlyAt] = 3600,
        [ConstantInt.UserLimitEventScoreBattleTicket] = 5,
        [ConstantInt.EventScoreBattleMinConsecutiveWins] = 2,
        [ConstantInt.LivePointRecoverlyAt] = SampleFacts.StarterFacts.LivePointRecoverySeconds,
        [ConstantInt.HowToBrassonfallGuideGroupId] = SystemSample.HowToGuideGroupId,

        // The home: the tap window, the hours the home music changes at and the gacha coin the friend-point dialog counts.
        [ConstantInt.HomeTapLimitTime] = 300,
        [ConstantInt.HomeTapLimitCount] = 20,
        [ConstantInt.BgmMorningStartsAt] = 5,
        [ConstantInt.BgmNoonStartsAt] = 11,
        [ConstantInt.BgmEveningStartsAt] = 17,
        [ConstantInt.GachaCoinTicketId] = SampleFacts.HomeFacts.BirthdayBonusItemId,
        [ConstantInt.GachaBonusTicketId] = SampleFacts.GachaFacts.BonusTicketPointId,
        [ConstantInt.GachaCardRarityBreakRate] = 10,

        // The card boards, items and crowns: display caps, the extension's stage shift and the suit ticket.
        [ConstantInt.DisplayMaxContentUnlock] = 9999,
        [ConstantInt.DisplayMaxCardExp] = 9999,
        [ConstantInt.DisplayMaxMedal] = 99999,
        [ConstantInt.DisplayMaxCollectItem] = 999999,
        [ConstantInt.AdditionalContentFlowStageShiftValue] = CardSample.StageShift,
        [ConstantInt.SuitTicketItemId] = CardSample.SuitTicketItemId,
        [ConstantInt.DisplayMaxCrownSetItem] = 999,
        [ConstantInt.DisplayMaxGachaPoint] = 999999,
        [ConstantInt.DisplayMaxStoryMainPoint] = 999,
        [ConstantInt.DisplayMaxStoryEventPoint] = 999,
        [ConstantInt.DisplayMaxSuitPremiereTicket] = 9999,
        [ConstantInt.WhitePieceItemId] = SampleFacts.MedalShopFacts.WhitePieceItemId,
        [ConstantInt.ItemShopBulkBuyMaxAmount] = SampleFacts.MedalShopFacts.BulkBuyMaxAmount,
        [ConstantInt.MemorialBangleShopBulkBuyMaxAmount] = SampleFacts.MemorialBangleShopFacts.BulkBuyMaxAmount,
        [ConstantInt.DisplayMaxMemorialbangleshopOwnedItem] = SampleFacts.MemorialBangleShopFacts.DisplayMaxOwnedItem,
        [ConstantInt.ShopSelectEventRallyPeriodAlertSecond] = 86_400,
        [ConstantInt.LiveEventRallyRankingTopLimitSize] = SampleFacts.EventRallyFacts.RankingTopLimitSize,
        [ConstantInt.LiveEventRallyRankingAroundLimitSize] = SampleFacts.EventRallyFacts.RankingAroundLimitSize,
        [ConstantInt.LiveEventRallyRankingUpdateInterval] = SampleFacts.EventRallyFacts.RankingUpdateInterval,
        [ConstantInt.EventRallyShopBulkBuyMaxAmount] = SampleFacts.EventRallyFacts.BulkBuyMaxAmount,
        [ConstantInt.MaxCollectItem] = 999999,
        [ConstantInt.DisplayMaxEventPoint] = 9999999,
        [ConstantInt.DisplayMaxEventRallyPoint] = 9999999,
        [ConstantInt.DisplayMaxCollectionPoint] = 999999,
        [ConstantInt.DisplayMaxEventMapPoint] = 9999999,
        [ConstantInt.DisplayMaxBailoutTicket] = 999,
        [ConstantInt.DisplayMaxSupportItem] = 999,
        [ConstantInt.DisplayMaxLiveUnlockItem] = 999,
        [ConstantInt.FormerHalfBailoutTicketItemId] = 1,
        [ConstantInt.LatterHalfBailoutTicketItemId] = 2,
        [ConstantInt.ReserveBailoutTicketItemId] = 3,
        [ConstantInt.CrownItemAmountUsed] = 1,

        // The lessons and the medal exchange: materials per lesson and exchange, an item's most per lesson, the first max level's coins, the cards kept.
        [ConstantInt.MaxLevelUpConsumedCard] = CardSample.MaxLevelUpConsumedCard,
        [ConstantInt.MaxMedalExchangeConsumedCard] = CardSample.MaxMedalExchangeConsumedCard,
        [ConstantInt.PowerUpItemPlusUpperLimitNum] = CardSample.PowerUpItemPlusUpperLimitNum,
        [ConstantInt.CardMaxLevelRewardSnsCoin] = CardSample.CardMaxLevelRewardSnsCoin,
        [ConstantInt.MinimumCardCount] = CardSample.MinimumCardCount,

        // The home idol waits ten to twenty whole seconds between idle lines.
        [ConstantInt.HomeMotionIdleMinTime] = 10,
        [ConstantInt.HomeMotionIdleMaxTime] = 20,

        // Fewer than ten live points count as empty even when every live costs less.
        [ConstantInt.VoiceMotionLpEmptyToLessHalfBorder] = 10,

        // The live: the server's score shares, HP bands, judgement windows, cut-ins and voices.
        [ConstantInt.LiveCutInBonusExtraCoefficient] = 500,
        [ConstantInt.LiveScoreUpNoteRate] = 300,
        [ConstantInt.LiveLongNoteHoldScoreRate] = 10,
        [ConstantInt.LiveHpLowRatioThreshold] = 3000,
        [ConstantInt.SnsCoinPerLiveRecovery] = 50,
        [ConstantInt.TutorialMaxHp] = 100,
        [ConstantInt.LiveScoreBonusHpHighThreshold] = 80,
        [ConstantInt.LiveScoreBonusHpMiddleThreshold] = 50,
        [ConstantInt.LiveScoreBonusHpLowThreshold] = 20,
        [ConstantInt.EventScoreBattleMaxHp] = 300,
        [ConstantInt.LiveSlideNoteThreshold] = 100,
        [ConstantInt.LiveTapLagEnableCalc] = 200,
        [ConstantInt.LiveCutInPattern] = 3,
        [ConstantInt.LiveRecoveryLifeReducelessTime] = 3000,
        [ConstantInt.LiveRecoveryNoteQuantity] = 20,
        [ConstantInt.LiveHpDisplayUpperBound] = 400,
        [ConstantInt.LiveCutInVoiceDuration] = 2500,
        [ConstantInt.LivePreFullComboVoiceSkipOffset] = 1000,
        [ConstantInt.LiveLongNoteHoldReleaseRecoverableTime] = 150,

        // Expeditions: one live point buys ten minutes of an expedition; three decks may be away at once.
        [ConstantInt.ExpeditionLpExchangeSec] = 600,
        [ConstantInt.ExpeditionActiveDeckAmount] = 3,

        // The pending popups: story keys per level gained, the coins of first story reads, the birthday's coins.
        [ConstantInt.StoryMainPointPerUserLevelUp] = 1,
        [ConstantInt.StoryMainRewardSnsCoin] = 10,
        [ConstantInt.StorySideRewardSnsCoin] = 5,
        [ConstantInt.StoryEventRewardSnsCoin] = 20,
        [ConstantInt.UserBirthdayBonusAmount] = 100,
    };

    /// <summary>The string constants with a value of their own; every other one holds its name.</summary>
    private static readonly Dictionary<ConstantString, string> SampleStrings = new()
    {
        [ConstantString.LiveDefaultWeakAmbientEffectAssetPath] = "live/ambient_weak",
        [ConstantString.LiveDefaultStrongAmbientEffectAssetPath] = "live/ambient_strong",
        [ConstantString.LiveDefaultBackgroundAssetPath] = Packs.DemoAssets.DefaultStagePath,
        [ConstantString.SnsCoinInlineImageTagDicKey] = LiveSample.CoinTagKey,
        [ConstantString.GachaAnimationEffectPathPrefix] = "Effects/Gacha/Prefabs/",
        [ConstantString.AdditionalContentFlowRankUnreachedImageAssetPath] = "card/rank_unreached",
        [ConstantString.TutorialGuideBarrierPath] = BuiltIn.Title.TutorialBarrierFamily.BarrierPath,
        [ConstantString.PositiveStringColor] = ShopSample.PositiveStringColor,
        [ConstantString.NagativeStringColor] = ShopSample.NagativeStringColor,
        [ConstantString.BonusStringColor] = ShopSample.BonusStringColor,
        [ConstantString.SnsCoinThumbnailAssetPath] = SnsCoinThumbnailPath,
        [ConstantString.LivePointThumbnailAssetPath] = LivePointThumbnailPath,
        [ConstantString.WarningStringColor] = CardSample.WarningStringColor,
        [ConstantString.ExpeditionRewardItemPreTextureNormalAssetPath] = "expedition/reward_frame_normal",
        [ConstantString.ExpeditionRewardItemPreTextureEventAssetPath] = "expedition/reward_frame_event",
        [ConstantString.SuitPremiereTicketDefaultInlineImageTagDicKey] = ItemShopSample.PremiereTicketTagKey,
        [ConstantString.EventMarathonPointThumbnailAssetPath] = "item/event_marathon_point",
        [ConstantString.EventMapPointDefaultThumbnailAssetPath] = "item/event_map_point",
        [ConstantString.EventRallyMoneyDefaultThumbnailAssetPath] = "item/event_rally_money_default",
        [ConstantString.StoryMainPointThumbnailAssetPath] = StoryMainPointThumbnailPath,
        [ConstantString.MemorialBangleThumbnailAssetPath] = "item/memorial_bangle",
        [ConstantString.MemorialBangleInlineImageTagDicKey] = MemorialBangleShopSample.InlineTagKey,
        [ConstantString.StoryMainPointInlineImageTagDicKey] = InfoRecordSample.StoryMainPointTagKey,
        [ConstantString.RankupRewardExtentisonFriendThumbnailAssetPath] = "item/rankup_friend",
        [ConstantString.RankupRewardExtentisonFriendInlineImageTagDicKey] = InfoRecordSample.FriendTagKey,
        [ConstantString.RankupRewardExtentisonBromideThumbnailAssetPath] = "item/rankup_bromide",
        [ConstantString.RankupRewardExtentisonBromideInlineImageTagDicKey] = InfoRecordSample.BromideTagKey,
        [ConstantString.CombinationVoiceIconThumbnailAssetPath] = "item/combination_voice",
        [ConstantString.GooglePlayReviewUrl] = InfoRecordSample.ReviewUrl,
    };
}
