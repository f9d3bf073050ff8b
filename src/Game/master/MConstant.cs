/*
 * Gives code a typed property for each named constant, so that callers need not deal with the enum
 * keys or the two readers. A property passes the ConstantInt or ConstantString member of its own
 * name to ConstantIntMaster.Value or ConstantStringMaster.Value and returns the result as it
 * comes. The class holds no state, so there is no order of calls within it, and reading one
 * constant does not touch the others. Limits, rates and periods that belong together are separate
 * rows, so callers combine them and choose between variants themselves.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>Every game constant of the master data by name, read through the cached constant readers.</summary>
/// <remarks>A constant whose row is missing raises <see cref="MissingConstantException"/>; nothing is converted or defaulted.</remarks>
public static class MConstant
{
    /// <summary>
    /// The value is looked up on each access, not fixed at compile time, so it cannot serve as a
    /// case label, attribute argument or default parameter value. To add a constant, add the enum
    /// member and a property that passes it on.
    /// </summary>
    public static int MaxDeckNum => ConstantIntMaster.Value(ConstantInt.MaxDeckNum);

    /// <summary>
    /// A read can throw, although it looks like plain property access. Inside a static field
    /// initializer, the exception would reach callers as a TypeInitializationException, and that
    /// type would stay unusable for the rest of the process.
    /// </summary>
    public static int MaxPresentsCount => ConstantIntMaster.Value(ConstantInt.MaxPresentsCount);

    /// <summary>
    /// This is a row apart from MaxPresentsCount, so changing the maximum does not move the alert
    /// level with it.
    /// </summary>
    public static int AlertPresentsCount => ConstantIntMaster.Value(ConstantInt.AlertPresentsCount);

    /// <summary>
    /// This is a limit and not a user's balance. The class takes no user argument, so a constant
    /// here is the same for everyone.
    /// </summary>
    public static int UserMaxLivePoint => ConstantIntMaster.Value(ConstantInt.UserMaxLivePoint);

    /// <summary>
    /// The default and pro button counts are two rows, and the caller picks one; no difficulty is
    /// passed in here.
    /// </summary>
    public static int LiveButtonNumDefault => ConstantIntMaster.Value(ConstantInt.LiveButtonNumDefault);

    public static int LiveButtonNumPro => ConstantIntMaster.Value(ConstantInt.LiveButtonNumPro);

    public static int MaxFriendCount => ConstantIntMaster.Value(ConstantInt.MaxFriendCount);

    /// <summary>
    /// This is the amount for a clear, while MaxFriendship further down is the ceiling. Adding the
    /// first does not apply the second, so the caller has to clamp.
    /// </summary>
    public static int LiveClearFriendShip => ConstantIntMaster.Value(ConstantInt.LiveClearFriendShip);

    /// <summary>
    /// Coefficients and rates come back as plain ints, and their scale is not given here. Check the
    /// consumer before doing arithmetic: with int operands 3 / 2 gives 1, so the order of
    /// multiplying and dividing changes the result.
    /// </summary>
    public static int LiveCutInBonusExtraCoefficient => ConstantIntMaster.Value(ConstantInt.LiveCutInBonusExtraCoefficient);

    /// <summary>
    /// This is one rate for the whole game, unlike Rate in LiveTapAccuracyMapMaster, which is
    /// looked up by difficulty and accuracy.
    /// </summary>
    public static int LiveScoreUpNoteRate => ConstantIntMaster.Value(ConstantInt.LiveScoreUpNoteRate);

    public static int LiveLongNoteHoldScoreRate => ConstantIntMaster.Value(ConstantInt.LiveLongNoteHoldScoreRate);

    /// <summary>
    /// The name speaks of a ratio but the type is int, so bring current and maximum HP to the same
    /// scale before comparing them with it.
    /// </summary>
    public static int LiveHpLowRatioThreshold => ConstantIntMaster.Value(ConstantInt.LiveHpLowRatioThreshold);

    public static int LivePrepareMusicRepeatInterval => ConstantIntMaster.Value(ConstantInt.LivePrepareMusicRepeatInterval);

    public static int SnsCoinPerLiveRecovery => ConstantIntMaster.Value(ConstantInt.SnsCoinPerLiveRecovery);

    /// <summary>
    /// This bounds the length of a deck's name. MaxDeckNum bounds the decks and MaxDeckCardNum the
    /// cards in a deck, so the three are easy to confuse but not interchangeable.
    /// </summary>
    public static int MaxDeckNameLength => ConstantIntMaster.Value(ConstantInt.MaxDeckNameLength);

    public static int MaxDeckCardNum => ConstantIntMaster.Value(ConstantInt.MaxDeckCardNum);

    /// <summary>
    /// The garage has its own limit in MaxGarageCardCaseNum; raising one leaves the other as it
    /// was.
    /// </summary>
    public static int MaxCardCaseNum => ConstantIntMaster.Value(ConstantInt.MaxCardCaseNum);

    public static int NewcomerPeriodDate => ConstantIntMaster.Value(ConstantInt.NewcomerPeriodDate);

    /// <summary>
    /// Presents have a page size apart from HistoriesPerPage. A page count needs rounding up: 21
    /// entries at 10 a page take 3 pages, while 21 / 10 in int arithmetic gives 2.
    /// </summary>
    public static int PresentsPerPage => ConstantIntMaster.Value(ConstantInt.PresentsPerPage);

    /// <summary>
    /// The class has a lower bound for years but no upper one, whereas months have both
    /// MinMonthValue and MaxMonthValue. Code that builds a year picker must take its last year from
    /// elsewhere.
    /// </summary>
    public static int MinYearValue => ConstantIntMaster.Value(ConstantInt.MinYearValue);

    public static int AdultAge => ConstantIntMaster.Value(ConstantInt.AdultAge);

    /// <summary>
    /// The ability, attribute and idol bonuses are three independent rates. How they combine when
    /// several match, by sum or by product, is decided where they are used.
    /// </summary>
    public static int AbilityMatchingBonusRate => ConstantIntMaster.Value(ConstantInt.AbilityMatchingBonusRate);

    public static int AttributeMatchingBonusRate => ConstantIntMaster.Value(ConstantInt.AttributeMatchingBonusRate);

    public static int IdolMatchingBonusRate => ConstantIntMaster.Value(ConstantInt.IdolMatchingBonusRate);

    /// <summary>
    /// The name gives seconds as the unit, so wrap the value with TimeSpan.FromSeconds before
    /// adding it to a DateTime. The sign is kept as stored.
    /// </summary>
    public static int AppDateOffsetSecs => ConstantIntMaster.Value(ConstantInt.AppDateOffsetSecs);

    /// <summary>
    /// This is a second offset in seconds, held apart from AppDateOffsetSecs; using one for the
    /// other shifts the day boundary by their difference.
    /// </summary>
    public static int StraddleDateOffsetSecs => ConstantIntMaster.Value(ConstantInt.StraddleDateOffsetSecs);

    /// <summary>
    /// The lower end of the idle range, with HomeMotionIdleMaxTime as the upper end.
    /// Random.Next(min, max) throws when min exceeds max and leaves max itself out, so mind both
    /// when drawing a time from the pair.
    /// </summary>
    public static int HomeMotionIdleMinTime => ConstantIntMaster.Value(ConstantInt.HomeMotionIdleMinTime);

    public static int HomeMotionIdleMaxTime => ConstantIntMaster.Value(ConstantInt.HomeMotionIdleMaxTime);

    /// <summary>
    /// This and HomeTapLimitCount form one limit, a count within a time; either number alone says
    /// nothing about how fast taps may come.
    /// </summary>
    public static int HomeTapLimitTime => ConstantIntMaster.Value(ConstantInt.HomeTapLimitTime);

    public static int HomeTapLimitCount => ConstantIntMaster.Value(ConstantInt.HomeTapLimitCount);

    /// <summary>
    /// The horizontal and vertical tap modes have separate values, so code that handles both has to
    /// select by mode before reading.
    /// </summary>
    public static int HorizontalTapModeLoveValue => ConstantIntMaster.Value(ConstantInt.HorizontalTapModeLoveValue);

    public static int VerticalTapModeLoveValue => ConstantIntMaster.Value(ConstantInt.VerticalTapModeLoveValue);

    public static int StoryMainPointPerUserLevelUp => ConstantIntMaster.Value(ConstantInt.StoryMainPointPerUserLevelUp);

    /// <summary>
    /// NoteTimingMinRange and NoteTimingMaxRange bound one setting. Clamp with both: Math.Clamp
    /// throws an ArgumentException if the minimum is greater than the maximum, so the data must
    /// keep them in order.
    /// </summary>
    public static int NoteTimingMinRange => ConstantIntMaster.Value(ConstantInt.NoteTimingMinRange);

    public static int NoteTimingMaxRange => ConstantIntMaster.Value(ConstantInt.NoteTimingMaxRange);

    /// <summary>
    /// Card consumption history is bounded twice, by this count and by
    /// CardConsumedHistoriesDisplayDays. A list that honours both shows the smaller result: with 50
    /// entries inside the period and a count of 30, it shows 30.
    /// </summary>
    public static int CardConsumedHistoriesMaxCount => ConstantIntMaster.Value(ConstantInt.CardConsumedHistoriesMaxCount);

    public static int CardConsumedHistoriesDisplayDays => ConstantIntMaster.Value(ConstantInt.CardConsumedHistoriesDisplayDays);

    /// <summary>
    /// Gacha history follows the same count-and-days pattern as consumed cards but has its own two
    /// rows, so the two lists can differ in length and age.
    /// </summary>
    public static int GachaHistoriesMaxCount => ConstantIntMaster.Value(ConstantInt.GachaHistoriesMaxCount);

    public static int GachaHistoriesDisplayDays => ConstantIntMaster.Value(ConstantInt.GachaHistoriesDisplayDays);

    public static int PresentReceiveHistoriesMaxCount => ConstantIntMaster.Value(ConstantInt.PresentReceiveHistoriesMaxCount);

    public static int PresentReceiveHistoriesDisplayDays => ConstantIntMaster.Value(ConstantInt.PresentReceiveHistoriesDisplayDays);

    /// <summary>
    /// The virtual money histories, acquired and consumed, have a period but no matching count
    /// constant, so their length is not bounded from here.
    /// </summary>
    public static int VirtualMoneyAcquisitionHistoriesDisplayDays => ConstantIntMaster.Value(ConstantInt.VirtualMoneyAcquisitionHistoriesDisplayDays);

    public static int VirtualMoneyConsumedHistoriesDisplayDays => ConstantIntMaster.Value(ConstantInt.VirtualMoneyConsumedHistoriesDisplayDays);

    /// <summary>
    /// Shop history too is limited by days alone in this class; there is no ShopHistoriesMaxCount
    /// to pair it with.
    /// </summary>
    public static int ShopHistoriesDisplayDays => ConstantIntMaster.Value(ConstantInt.ShopHistoriesDisplayDays);

    public static int GachaCardRarityBreakRate => ConstantIntMaster.Value(ConstantInt.GachaCardRarityBreakRate);

    public static int GachaStepupDisplayMaxCount => ConstantIntMaster.Value(ConstantInt.GachaStepupDisplayMaxCount);

    /// <summary>
    /// The DisplayMax constants are for showing amounts, one for each kind of currency or item.
    /// Clamp the text and not the stored amount, or the user's balance would be cut along with the
    /// label.
    /// </summary>
    public static int DisplayMaxSnsCoin => ConstantIntMaster.Value(ConstantInt.DisplayMaxSnsCoin);

    public static int DisplayMaxGachaPoint => ConstantIntMaster.Value(ConstantInt.DisplayMaxGachaPoint);

    public static int DisplayMaxContentUnlock => ConstantIntMaster.Value(ConstantInt.DisplayMaxContentUnlock);

    public static int DisplayMaxCardExp => ConstantIntMaster.Value(ConstantInt.DisplayMaxCardExp);

    public static int DisplayMaxStoryMainPoint => ConstantIntMaster.Value(ConstantInt.DisplayMaxStoryMainPoint);

    /// <summary>
    /// Main and event story points have separate display limits, so a shared label needs to know
    /// which kind of point it shows.
    /// </summary>
    public static int DisplayMaxStoryEventPoint => ConstantIntMaster.Value(ConstantInt.DisplayMaxStoryEventPoint);

    public static int DisplayMaxMedal => ConstantIntMaster.Value(ConstantInt.DisplayMaxMedal);

    public static int UserNameMaxLength => ConstantIntMaster.Value(ConstantInt.UserNameMaxLength);

    /// <summary>
    /// A message has two limits, this length and MessageMaxNumLines. Test both, since a short text
    /// made of many line breaks can pass the first and fail the second.
    /// </summary>
    public static int MessageMaxLength => ConstantIntMaster.Value(ConstantInt.MessageMaxLength);

    public static int MessageMaxNumLines => ConstantIntMaster.Value(ConstantInt.MessageMaxNumLines);

    public static int DisplayMaxNoticeBadgeCount => ConstantIntMaster.Value(ConstantInt.DisplayMaxNoticeBadgeCount);

    /// <summary>
    /// Main, side and event stories each have their own coin reward, as does a card at its maximum
    /// level; the caller picks the property that fits the event.
    /// </summary>
    public static int StoryMainRewardSnsCoin => ConstantIntMaster.Value(ConstantInt.StoryMainRewardSnsCoin);

    public static int StorySideRewardSnsCoin => ConstantIntMaster.Value(ConstantInt.StorySideRewardSnsCoin);

    public static int StoryEventRewardSnsCoin => ConstantIntMaster.Value(ConstantInt.StoryEventRewardSnsCoin);

    public static int CardMaxLevelRewardSnsCoin => ConstantIntMaster.Value(ConstantInt.CardMaxLevelRewardSnsCoin);

    /// <summary>
    /// The day is split by three start points: morning, noon and evening. There is no separate
    /// night start, so a time before the morning value has to be treated as still belonging to the
    /// evening before.
    /// </summary>
    public static int BgmMorningStartsAt => ConstantIntMaster.Value(ConstantInt.BgmMorningStartsAt);

    public static int BgmNoonStartsAt => ConstantIntMaster.Value(ConstantInt.BgmNoonStartsAt);

    public static int BgmEveningStartsAt => ConstantIntMaster.Value(ConstantInt.BgmEveningStartsAt);

    public static int DisplayCountOfLiveClearCountRanking => ConstantIntMaster.Value(ConstantInt.DisplayCountOfLiveClearCountRanking);

    public static int IdolLiveParticipationCountRanking => ConstantIntMaster.Value(ConstantInt.IdolLiveParticipationCountRanking);

    /// <summary>
    /// Marathon, rally and map events each bring three ranking constants: a top size, an around
    /// size and an update interval. A change for one event type does not reach the other two.
    /// </summary>
    public static int LiveEventMarathonRankingTopLimitSize => ConstantIntMaster.Value(ConstantInt.LiveEventMarathonRankingTopLimitSize);

    /// <summary>
    /// The size of the list around a user, kept apart from the top list's size. The same user can
    /// fall in both lists, so merging them needs a check for duplicates.
    /// </summary>
    public static int LiveEventMarathonRankingAroundLimitSize => ConstantIntMaster.Value(ConstantInt.LiveEventMarathonRankingAroundLimitSize);

    public static int LiveEventMarathonRankingUpdateInterval => ConstantIntMaster.Value(ConstantInt.LiveEventMarathonRankingUpdateInterval);

    /// <summary>
    /// The tutorial, the score battle and the two kinds of event map live have HP values of their
    /// own; choose by mode, as no property here covers them all.
    /// </summary>
    public static int TutorialMaxHp => ConstantIntMaster.Value(ConstantInt.TutorialMaxHp);

    public static int DataLinkOuterServiceReward => ConstantIntMaster.Value(ConstantInt.DataLinkOuterServiceReward);

    /// <summary>
    /// This is the limit on collecting, while DisplayMaxCollectItem is the limit on showing; they
    /// are separate rows and may differ.
    /// </summary>
    public static int MaxCollectItem => ConstantIntMaster.Value(ConstantInt.MaxCollectItem);

    public static int DisplayMaxCollectItem => ConstantIntMaster.Value(ConstantInt.DisplayMaxCollectItem);

    public static int LiveCountdownDuringEntranceNum => ConstantIntMaster.Value(ConstantInt.LiveCountdownDuringEntranceNum);

    public static int FriendRequestDisplayUpperLimitNum => ConstantIntMaster.Value(ConstantInt.FriendRequestDisplayUpperLimitNum);

    public static int PowerUpItemPlusUpperLimitNum => ConstantIntMaster.Value(ConstantInt.PowerUpItemPlusUpperLimitNum);

    /// <summary>
    /// The high, middle and low HP thresholds are meant to be tested from the top down. In the
    /// other order, a high HP would already satisfy the low threshold and stop there.
    /// </summary>
    public static int LiveScoreBonusHpHighThreshold => ConstantIntMaster.Value(ConstantInt.LiveScoreBonusHpHighThreshold);

    public static int LiveScoreBonusHpMiddleThreshold => ConstantIntMaster.Value(ConstantInt.LiveScoreBonusHpMiddleThreshold);

    public static int LiveScoreBonusHpLowThreshold => ConstantIntMaster.Value(ConstantInt.LiveScoreBonusHpLowThreshold);

    /// <summary>
    /// The score battle ticket has both a Limit and a Max constant. They come from different rows,
    /// so check which one a caller means before replacing one with the other.
    /// </summary>
    public static int UserLimitEventScoreBattleTicket => ConstantIntMaster.Value(ConstantInt.UserLimitEventScoreBattleTicket);

    public static int UserMaxEventScoreBattleTicket => ConstantIntMaster.Value(ConstantInt.UserMaxEventScoreBattleTicket);

    public static int EventScoreBattleMaxHp => ConstantIntMaster.Value(ConstantInt.EventScoreBattleMaxHp);

    public static int EventScoreBattleMaxRound => ConstantIntMaster.Value(ConstantInt.EventScoreBattleMaxRound);

    public static int EventScoreBattleMinConsecutiveWins => ConstantIntMaster.Value(ConstantInt.EventScoreBattleMinConsecutiveWins);

    /// <summary>
    /// An id of a ticket and not an amount. The id constants are returned without checking that the
    /// item they point to exists.
    /// </summary>
    public static int GachaBonusTicketId => ConstantIntMaster.Value(ConstantInt.GachaBonusTicketId);

    public static int MaxGachaBonusPoint => ConstantIntMaster.Value(ConstantInt.MaxGachaBonusPoint);

    /// <summary>
    /// Levelling up and medal exchange have separate limits on the cards consumed at once, so a
    /// shared selection screen must be told which operation it serves.
    /// </summary>
    public static int MaxLevelUpConsumedCard => ConstantIntMaster.Value(ConstantInt.MaxLevelUpConsumedCard);

    public static int MaxMedalExchangeConsumedCard => ConstantIntMaster.Value(ConstantInt.MaxMedalExchangeConsumedCard);

    public static int CurrentLoveLevelCoefficient => ConstantIntMaster.Value(ConstantInt.CurrentLoveLevelCoefficient);

    public static int LiveSlideNoteThreshold => ConstantIntMaster.Value(ConstantInt.LiveSlideNoteThreshold);

    public static int LiveTapLagEnableCalc => ConstantIntMaster.Value(ConstantInt.LiveTapLagEnableCalc);

    /// <summary>
    /// As an int, this cap is at most 2,147,483,647. A score summed in an int could overflow to a
    /// negative number and slip under the cap, so clamp while adding or sum in a long.
    /// </summary>
    public static int LiveMaxScore => ConstantIntMaster.Value(ConstantInt.LiveMaxScore);

    public static int LiveCutInPattern => ConstantIntMaster.Value(ConstantInt.LiveCutInPattern);

    public static int LiveRecoveryLifeReducelessTime => ConstantIntMaster.Value(ConstantInt.LiveRecoveryLifeReducelessTime);

    public static int LiveRecoveryNoteQuantity => ConstantIntMaster.Value(ConstantInt.LiveRecoveryNoteQuantity);

    /// <summary>
    /// A bound on the HP shown, apart from the HP limits of the modes; apply it to the display and
    /// keep the real value for calculation.
    /// </summary>
    public static int LiveHpDisplayUpperBound => ConstantIntMaster.Value(ConstantInt.LiveHpDisplayUpperBound);

    public static int LiveCutInVoiceDuration => ConstantIntMaster.Value(ConstantInt.LiveCutInVoiceDuration);

    public static int LivePreFullComboVoiceSkipOffset => ConstantIntMaster.Value(ConstantInt.LivePreFullComboVoiceSkipOffset);

    public static int LiveLongNoteHoldReleaseRecoverableTime => ConstantIntMaster.Value(ConstantInt.LiveLongNoteHoldReleaseRecoverableTime);

    /// <summary>
    /// A coefficient for building ids. In an id of the form a * c + b, the parts can be separated
    /// again only while b stays below c, so changing this value would alter the ids derived from
    /// it.
    /// </summary>
    public static int CardCrownIdCoefficient => ConstantIntMaster.Value(ConstantInt.CardCrownIdCoefficient);

    public static int MinMonthValue => ConstantIntMaster.Value(ConstantInt.MinMonthValue);

    public static int MaxMonthValue => ConstantIntMaster.Value(ConstantInt.MaxMonthValue);

    public static int MaxFriendship => ConstantIntMaster.Value(ConstantInt.MaxFriendship);

    public static int HistoriesPerPage => ConstantIntMaster.Value(ConstantInt.HistoriesPerPage);

    /// <summary>
    /// The birthday bonus is described by three rows: item id, grade and amount. Read them
    /// together, as one without the others does not define a gift.
    /// </summary>
    public static int UserBirthdayBonusItemId => ConstantIntMaster.Value(ConstantInt.UserBirthdayBonusItemId);

    public static int UserBirthdayBonusGrade => ConstantIntMaster.Value(ConstantInt.UserBirthdayBonusGrade);

    public static int UserBirthdayBonusAmount => ConstantIntMaster.Value(ConstantInt.UserBirthdayBonusAmount);

    public static int AdditionalContentFlowStageShiftValue => ConstantIntMaster.Value(ConstantInt.AdditionalContentFlowStageShiftValue);

    /// <summary>
    /// This and LivePointRecoverlyAt are separate values for two resources, the battle ticket and
    /// the live point. The spelling is shared with the ConstantInt member, so a rename has to cover
    /// both.
    /// </summary>
    public static int EventScoreBattleTicketRecoverlyAt => ConstantIntMaster.Value(ConstantInt.EventScoreBattleTicketRecoverlyAt);

    public static int LivePointRecoverlyAt => ConstantIntMaster.Value(ConstantInt.LivePointRecoverlyAt);

    public static int LiveEventRallyRankingTopLimitSize => ConstantIntMaster.Value(ConstantInt.LiveEventRallyRankingTopLimitSize);

    public static int LiveEventRallyRankingAroundLimitSize => ConstantIntMaster.Value(ConstantInt.LiveEventRallyRankingAroundLimitSize);

    public static int LiveEventRallyRankingUpdateInterval => ConstantIntMaster.Value(ConstantInt.LiveEventRallyRankingUpdateInterval);

    /// <summary>
    /// The event rally, memorial bangle and item shops each have a bulk purchase limit of their
    /// own; a shared purchase dialog should receive the limit from the shop that opens it.
    /// </summary>
    public static int EventRallyShopBulkBuyMaxAmount => ConstantIntMaster.Value(ConstantInt.EventRallyShopBulkBuyMaxAmount);

    /// <summary>
    /// A different ticket from GachaBonusTicketId. Both are ints, so the compiler will not notice
    /// if they are exchanged.
    /// </summary>
    public static int GachaCoinTicketId => ConstantIntMaster.Value(ConstantInt.GachaCoinTicketId);

    public static int EventItemHistoriesMaxCount => ConstantIntMaster.Value(ConstantInt.EventItemHistoriesMaxCount);

    public static int EventItemHistoriesDisplayDays => ConstantIntMaster.Value(ConstantInt.EventItemHistoriesDisplayDays);

    public static int WhitePieceItemId => ConstantIntMaster.Value(ConstantInt.WhitePieceItemId);

    public static int SuitTicketItemId => ConstantIntMaster.Value(ConstantInt.SuitTicketItemId);

    public static int MemorialBangleShopBulkBuyMaxAmount => ConstantIntMaster.Value(ConstantInt.MemorialBangleShopBulkBuyMaxAmount);

    public static int CrownBufStep => ConstantIntMaster.Value(ConstantInt.CrownBufStep);

    public static int ItemShopBulkBuyMaxAmount => ConstantIntMaster.Value(ConstantInt.ItemShopBulkBuyMaxAmount);

    public static int DisplayMaxSuitPremiereTicket => ConstantIntMaster.Value(ConstantInt.DisplayMaxSuitPremiereTicket);

    public static int DisplayMaxEventPoint => ConstantIntMaster.Value(ConstantInt.DisplayMaxEventPoint);

    public static int DisplayMaxEventRallyPoint => ConstantIntMaster.Value(ConstantInt.DisplayMaxEventRallyPoint);

    public static int DisplayMaxCollectionPoint => ConstantIntMaster.Value(ConstantInt.DisplayMaxCollectionPoint);

    public static int DisplayMaxBailoutTicket => ConstantIntMaster.Value(ConstantInt.DisplayMaxBailoutTicket);

    /// <summary>
    /// The bailout tickets come in three kinds, former half, latter half and reserve, each with its
    /// own item id. Their thumbnails and image tags are string constants further down and must be
    /// chosen by the same kind.
    /// </summary>
    public static int FormerHalfBailoutTicketItemId => ConstantIntMaster.Value(ConstantInt.FormerHalfBailoutTicketItemId);

    public static int LatterHalfBailoutTicketItemId => ConstantIntMaster.Value(ConstantInt.LatterHalfBailoutTicketItemId);

    public static int ReserveBailoutTicketItemId => ConstantIntMaster.Value(ConstantInt.ReserveBailoutTicketItemId);

    public static int VoiceMotionLpEmptyToLessHalfBorder => ConstantIntMaster.Value(ConstantInt.VoiceMotionLpEmptyToLessHalfBorder);

    public static int LiveSupportPointValidPeriod => ConstantIntMaster.Value(ConstantInt.LiveSupportPointValidPeriod);

    /// <summary>
    /// The name gives seconds, so compare it with TotalSeconds of the remaining time and not with
    /// Seconds, which is just the 0 to 59 part: 90 seconds left has Seconds equal to 30.
    /// </summary>
    public static int ShopSelectEventRallyPeriodAlertSecond => ConstantIntMaster.Value(ConstantInt.ShopSelectEventRallyPeriodAlertSecond);

    public static int MaxCardListSelectCount => ConstantIntMaster.Value(ConstantInt.MaxCardListSelectCount);

    public static int MaxGarageCardCaseNum => ConstantIntMaster.Value(ConstantInt.MaxGarageCardCaseNum);

    /// <summary>
    /// Not the same as SubscriptionDuplicatePopupShowInterval, which paces a popup; neither name
    /// states its unit.
    /// </summary>
    public static int SubscriptionUpdateInterval => ConstantIntMaster.Value(ConstantInt.SubscriptionUpdateInterval);

    public static int SubscriptionContinueCountDay => ConstantIntMaster.Value(ConstantInt.SubscriptionContinueCountDay);

    public static int ExpeditionLpExchangeSec => ConstantIntMaster.Value(ConstantInt.ExpeditionLpExchangeSec);

    public static int ExpeditionActiveDeckAmount => ConstantIntMaster.Value(ConstantInt.ExpeditionActiveDeckAmount);

    public static int SubscriptionDuplicatePopupShowInterval => ConstantIntMaster.Value(ConstantInt.SubscriptionDuplicatePopupShowInterval);

    /// <summary>
    /// The stage and the stage mission have separate coefficients. Use the same one for building a
    /// value and for taking it apart, or the result will point to another stage or mission.
    /// </summary>
    public static int EventMapStageCoefficient => ConstantIntMaster.Value(ConstantInt.EventMapStageCoefficient);

    public static int EventMapStageMissionCoefficient => ConstantIntMaster.Value(ConstantInt.EventMapStageMissionCoefficient);

    public static int LiveEventMapRankingTopLimitSize => ConstantIntMaster.Value(ConstantInt.LiveEventMapRankingTopLimitSize);

    public static int LiveEventMapRankingAroundLimitSize => ConstantIntMaster.Value(ConstantInt.LiveEventMapRankingAroundLimitSize);

    public static int LiveEventMapRankingUpdateInterval => ConstantIntMaster.Value(ConstantInt.LiveEventMapRankingUpdateInterval);

    /// <summary>
    /// The One and Max values share a gauge and need the same unit. Max / One in int arithmetic
    /// drops a remainder: 10 / 3 gives 3 full steps with 1 left over.
    /// </summary>
    public static int EventMapExgageOne => ConstantIntMaster.Value(ConstantInt.EventMapExgageOne);

    public static int EventMapExgageMax => ConstantIntMaster.Value(ConstantInt.EventMapExgageMax);

    public static int EventMapLiveHp => ConstantIntMaster.Value(ConstantInt.EventMapLiveHp);

    public static int EventMapExLiveHp => ConstantIntMaster.Value(ConstantInt.EventMapExLiveHp);

    public static int EventMapLiveNoDefault => ConstantIntMaster.Value(ConstantInt.EventMapLiveNoDefault);

    public static int DisplayMaxEventMapPoint => ConstantIntMaster.Value(ConstantInt.DisplayMaxEventMapPoint);

    public static int EventMapLifeBonusPoint => ConstantIntMaster.Value(ConstantInt.EventMapLifeBonusPoint);

    public static int EventMapLiveDifficultyCoefficient => ConstantIntMaster.Value(ConstantInt.EventMapLiveDifficultyCoefficient);

    /// <summary>
    /// The timing measurement is set up by three constants: the tap timing, the music length and
    /// the maximum count. Change them with each other in mind, since taps have to fit within the
    /// music.
    /// </summary>
    public static int LiveTimingMeasurementTapTiming => ConstantIntMaster.Value(ConstantInt.LiveTimingMeasurementTapTiming);

    public static int LiveTimingMeasurementMusicLength => ConstantIntMaster.Value(ConstantInt.LiveTimingMeasurementMusicLength);

    public static int LiveTimingMeasurementMaxCount => ConstantIntMaster.Value(ConstantInt.LiveTimingMeasurementMaxCount);

    public static int MinimumCardCount => ConstantIntMaster.Value(ConstantInt.MinimumCardCount);

    public static int HowToBrassonfallGuideGroupId => ConstantIntMaster.Value(ConstantInt.HowToBrassonfallGuideGroupId);

    public static int DisplayMaxCrownSetItem => ConstantIntMaster.Value(ConstantInt.DisplayMaxCrownSetItem);

    public static int CrownItemAmountUsed => ConstantIntMaster.Value(ConstantInt.CrownItemAmountUsed);

    public static int DisplayMaxMemorialbangleshopOwnedItem => ConstantIntMaster.Value(ConstantInt.DisplayMaxMemorialbangleshopOwnedItem);

    public static int DisplayMaxSupportItem => ConstantIntMaster.Value(ConstantInt.DisplayMaxSupportItem);

    public static int PanelMissionMaxLineCount => ConstantIntMaster.Value(ConstantInt.PanelMissionMaxLineCount);

    public static int DisplayMaxLiveUnlockItem => ConstantIntMaster.Value(ConstantInt.DisplayMaxLiveUnlockItem);

    /// <summary>
    /// From here on the constants are strings, keyed by ConstantString and read through
    /// ConstantStringMaster. Moving a constant from one kind to the other changes its enum, its
    /// reader and the type its callers receive.
    /// </summary>
    public static string TutorialGuideBarrierPath => ConstantStringMaster.Value(ConstantString.TutorialGuideBarrierPath);

    /// <summary>
    /// A prefix and not a whole path: the caller has to append the rest, and must know whether the
    /// stored text already ends in a separator.
    /// </summary>
    public static string GachaAnimationEffectPathPrefix => ConstantStringMaster.Value(ConstantString.GachaAnimationEffectPathPrefix);

    /// <summary>
    /// The asset path constants are plain text. Reading one loads nothing, so a wrong path shows up
    /// when the asset is requested and not here.
    /// </summary>
    public static string LivePointThumbnailAssetPath => ConstantStringMaster.Value(ConstantString.LivePointThumbnailAssetPath);

    /// <summary>
    /// By its name this is a dictionary key and not the tag itself, and no lookup is made in this
    /// class. Showing it directly would put the key on screen.
    /// </summary>
    public static string LivePointInlineImageTagDicKey => ConstantStringMaster.Value(ConstantString.LivePointInlineImageTagDicKey);

    public static string SnsCoinThumbnailAssetPath => ConstantStringMaster.Value(ConstantString.SnsCoinThumbnailAssetPath);

    public static string SnsCoinInlineImageTagDicKey => ConstantStringMaster.Value(ConstantString.SnsCoinInlineImageTagDicKey);

    public static string StoryMainPointThumbnailAssetPath => ConstantStringMaster.Value(ConstantString.StoryMainPointThumbnailAssetPath);

    public static string StoryMainPointInlineImageTagDicKey => ConstantStringMaster.Value(ConstantString.StoryMainPointInlineImageTagDicKey);

    public static string StoryEventPointThumbnailAssetPath => ConstantStringMaster.Value(ConstantString.StoryEventPointThumbnailAssetPath);

    public static string StoryEventPointInlineImageTagDicKey => ConstantStringMaster.Value(ConstantString.StoryEventPointInlineImageTagDicKey);

    /// <summary>
    /// Unlike the story points above, the story event item has a thumbnail but no inline image tag
    /// key here, as is also true of the marathon point.
    /// </summary>
    public static string StoryEventItemThumbnailAssetPath => ConstantStringMaster.Value(ConstantString.StoryEventItemThumbnailAssetPath);

    public static string EventMarathonPointThumbnailAssetPath => ConstantStringMaster.Value(ConstantString.EventMarathonPointThumbnailAssetPath);

    /// <summary>
    /// The colours are strings and not a colour type, so the caller must parse them or insert them
    /// into markup in the form the data uses.
    /// </summary>
    public static string PositiveStringColor => ConstantStringMaster.Value(ConstantString.PositiveStringColor);

    public static string NagativeStringColor => ConstantStringMaster.Value(ConstantString.NagativeStringColor);

    public static string WarningStringColor => ConstantStringMaster.Value(ConstantString.WarningStringColor);

    public static string BonusStringColor => ConstantStringMaster.Value(ConstantString.BonusStringColor);

    /// <summary>
    /// There are four review addresses, for two stores with and without the Gl suffix. The class
    /// does not detect the platform or the edition; the caller has to choose.
    /// </summary>
    public static string GooglePlayReviewUrl => ConstantStringMaster.Value(ConstantString.GooglePlayReviewUrl);

    public static string AppStoreReviewUrl => ConstantStringMaster.Value(ConstantString.AppStoreReviewUrl);

    public static string GooglePlayReviewUrlGl => ConstantStringMaster.Value(ConstantString.GooglePlayReviewUrlGl);

    public static string AppStoreReviewUrlGl => ConstantStringMaster.Value(ConstantString.AppStoreReviewUrlGl);

    /// <summary>
    /// The weak and strong ambient effects are separate defaults. Applying them when a live has no
    /// effect of its own is left to the caller.
    /// </summary>
    public static string LiveDefaultWeakAmbientEffectAssetPath => ConstantStringMaster.Value(ConstantString.LiveDefaultWeakAmbientEffectAssetPath);

    public static string LiveDefaultStrongAmbientEffectAssetPath => ConstantStringMaster.Value(ConstantString.LiveDefaultStrongAmbientEffectAssetPath);

    public static string LiveDefaultBackgroundAssetPath => ConstantStringMaster.Value(ConstantString.LiveDefaultBackgroundAssetPath);

    public static string AdditionalContentFlowRankUnreachedImageAssetPath => ConstantStringMaster.Value(ConstantString.AdditionalContentFlowRankUnreachedImageAssetPath);

    public static string EventScoreBattleTicketThumbnailAssetPath => ConstantStringMaster.Value(ConstantString.EventScoreBattleTicketThumbnailAssetPath);

    public static string EventScoreBattlePointThumbnailAssetPath => ConstantStringMaster.Value(ConstantString.EventScoreBattlePointThumbnailAssetPath);

    /// <summary>
    /// The rally's point, money and ticket have a default thumbnail here and a default tag key
    /// below. Falling back to them is the caller's step, and picture and tag should come from the
    /// same kind.
    /// </summary>
    public static string EventRallyPointDefaultThumbnailAssetPath => ConstantStringMaster.Value(ConstantString.EventRallyPointDefaultThumbnailAssetPath);

    public static string EventRallyMoneyDefaultThumbnailAssetPath => ConstantStringMaster.Value(ConstantString.EventRallyMoneyDefaultThumbnailAssetPath);

    public static string EventRallyTicketDefaultThumbnailAssetPath => ConstantStringMaster.Value(ConstantString.EventRallyTicketDefaultThumbnailAssetPath);

    public static string EventRallyPointDefaultInlineImageTagDicKey => ConstantStringMaster.Value(ConstantString.EventRallyPointDefaultInlineImageTagDicKey);

    public static string EventRallyMoneyDefaultInlineImageTagDicKey => ConstantStringMaster.Value(ConstantString.EventRallyMoneyDefaultInlineImageTagDicKey);

    public static string EventRallyTicketDefaultInlineImageTagDicKey => ConstantStringMaster.Value(ConstantString.EventRallyTicketDefaultInlineImageTagDicKey);

    public static string StoryThumbnailAssetPath => ConstantStringMaster.Value(ConstantString.StoryThumbnailAssetPath);

    public static string MemorialBangleThumbnailAssetPath => ConstantStringMaster.Value(ConstantString.MemorialBangleThumbnailAssetPath);

    public static string MemorialBangleInlineImageTagDicKey => ConstantStringMaster.Value(ConstantString.MemorialBangleInlineImageTagDicKey);

    public static string RankupRewardExtentisonBromideThumbnailAssetPath => ConstantStringMaster.Value(ConstantString.RankupRewardExtentisonBromideThumbnailAssetPath);

    public static string RankupRewardExtentisonBromideInlineImageTagDicKey => ConstantStringMaster.Value(ConstantString.RankupRewardExtentisonBromideInlineImageTagDicKey);

    public static string RankupRewardExtentisonFriendThumbnailAssetPath => ConstantStringMaster.Value(ConstantString.RankupRewardExtentisonFriendThumbnailAssetPath);

    public static string RankupRewardExtentisonFriendInlineImageTagDicKey => ConstantStringMaster.Value(ConstantString.RankupRewardExtentisonFriendInlineImageTagDicKey);

    /// <summary>
    /// This ticket has one thumbnail but two tag keys, a default one and one for the item list, so
    /// the key depends on where the text appears.
    /// </summary>
    public static string SuitPremiereTicketDefaultThumbnailAssetPath => ConstantStringMaster.Value(ConstantString.SuitPremiereTicketDefaultThumbnailAssetPath);

    public static string SuitPremiereTicketDefaultInlineImageTagDicKey => ConstantStringMaster.Value(ConstantString.SuitPremiereTicketDefaultInlineImageTagDicKey);

    public static string SuitPremiereTicketItemListInlineImageTagDicKey => ConstantStringMaster.Value(ConstantString.SuitPremiereTicketItemListInlineImageTagDicKey);

    public static string GachaBailoutTicketFormerHalfThumbnailAssetPath => ConstantStringMaster.Value(ConstantString.GachaBailoutTicketFormerHalfThumbnailAssetPath);

    public static string GachaBailoutTicketFormerHalfInlineImageTagDicKey => ConstantStringMaster.Value(ConstantString.GachaBailoutTicketFormerHalfInlineImageTagDicKey);

    public static string GachaBailoutTicketLatterHalfThumbnailAssetPath => ConstantStringMaster.Value(ConstantString.GachaBailoutTicketLatterHalfThumbnailAssetPath);

    public static string GachaBailoutTicketLatterHalfInlineImageTagDicKey => ConstantStringMaster.Value(ConstantString.GachaBailoutTicketLatterHalfInlineImageTagDicKey);

    public static string GachaBailoutTicketReserveThumbnailAssetPath => ConstantStringMaster.Value(ConstantString.GachaBailoutTicketReserveThumbnailAssetPath);

    public static string GachaBailoutTicketReserveInlineImageTagDicKey => ConstantStringMaster.Value(ConstantString.GachaBailoutTicketReserveInlineImageTagDicKey);

    /// <summary>
    /// Expedition rewards have a normal and an event texture; the caller selects by the kind of
    /// reward, as the property takes no argument.
    /// </summary>
    public static string ExpeditionRewardItemPreTextureNormalAssetPath => ConstantStringMaster.Value(ConstantString.ExpeditionRewardItemPreTextureNormalAssetPath);

    public static string ExpeditionRewardItemPreTextureEventAssetPath => ConstantStringMaster.Value(ConstantString.ExpeditionRewardItemPreTextureEventAssetPath);

    public static string EventMapPointDefaultThumbnailAssetPath => ConstantStringMaster.Value(ConstantString.EventMapPointDefaultThumbnailAssetPath);

    public static string CombinationVoiceIconThumbnailAssetPath => ConstantStringMaster.Value(ConstantString.CombinationVoiceIconThumbnailAssetPath);
}
