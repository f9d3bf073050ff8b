/*
 * Turns the stored values of one info-trigger kind into the records its popups show. PushKind
 * checks HasRecords first, then hands BuildRecords the kind's 32-bit and 64-bit values.
 * BuildRecords sends four special kinds through its own switch cases and looks the others up in
 * the two tables, and every path ends in BuildEach, which builds the records one at a time and
 * survives a bad one. A new kind needs either a table entry or both a switch case and a mention in
 * HasRecords; without that the push logs it as unknown and closes it with no popup.
 */
using System.Collections.Frozen;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using InfoTriggerKind = Tolvane.DM.Dbapi.InfoTrigger;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The kinds whose every stored value makes one record from it.</summary>
    private static readonly FrozenDictionary<InfoTriggerKind, Func<int, IInfoTrigger>> RecordPerValue = new Dictionary<InfoTriggerKind, Func<int, IInfoTrigger>>
    {
        [InfoTriggerKind.LoveLevelUp] = static value => new LoveLevelUpInfo(value),
        [InfoTriggerKind.LoveLevelStageUp] = static value => new LoveLevelStageChangeInfo(value),
        [InfoTriggerKind.FriendshipLevelUp] = static value => new FriendShipRankStageChangeInfo(value),
        [InfoTriggerKind.StillImageTotalReward] = static value => new StillTotalRewardInfo(value),
        [InfoTriggerKind.LivePermanentUnlock] = static value => new LiveMusicUnLockInfo(value),
        [InfoTriggerKind.StoryMainChapterUnlock] = static value => new MainStoryChapterUnLockInfo(value),
        [InfoTriggerKind.MissionReward] = static value => new MissionRewardInfo(value),
        [InfoTriggerKind.SuitUnlock] = static value => new SuitUnLockInfo(value),
        [InfoTriggerKind.HomeVoiceMotionUnlock] = static value => new HomeVoiceMotionSetUnLockInfo(value),
        [InfoTriggerKind.StorySideUnlock] = static value => new SideStoryUnLockInfo(value),
        [InfoTriggerKind.EventMarathonClear] = static value => new EventMarathonClearInfo(value),
        [InfoTriggerKind.EventMarathonMissionClear] = static value => new EventMarathonMissionClearInfo(value),
        [InfoTriggerKind.EventLoginBonusReward] = static value => value == 0 ? new EventLoginBonusReward() : new NoStampEventLoginBonusReward(value),
        [InfoTriggerKind.IdolBirthdayPresentGift] = static value => new IdolBirthdayPresentGift(value),
        [InfoTriggerKind.BackgroundImageUnlock] = static value => new BackgroundImageUnlockInfo(value),
        [InfoTriggerKind.EventMarathonPointRewardItem] = static value => new EventMarathonPointRewardItemInfo(value),
        [InfoTriggerKind.EventMarathonPointRewardStory] = static value => new EventMarathonPointRewardStoryInfo(value),
        [InfoTriggerKind.StorySideBundleUnlock] = static value => new SideStoryBundleUnLockInfo(value),
        [InfoTriggerKind.SuitBundleUnlock] = static value => new SuitBundleUnLockInfo(value),
        [InfoTriggerKind.EventMissionRewardItem] = static value => new EventMissionRewardItemInfo(value),
        [InfoTriggerKind.TotalEventMissionReward] = static value => new EventMissionRewardItemInfo(value),
        [InfoTriggerKind.EventCountdownLiveFirstClear] = static value => new EventCountdownLiveFirstClearInfo(value),
        [InfoTriggerKind.ComebackLoginBonusReward] = static value => new ComebackLoginBonusReward(value),
        [InfoTriggerKind.WeeklyMissionReward] = static value => new WeeklyMissionRewardInfo(value),
        [InfoTriggerKind.EventMissionRewardStory] = static value => new EventMissionRewardStoryInfo(value),
        [InfoTriggerKind.LeaderSkillLevelUp] = static value => new LeaderSkillLevelUpInfo(value),
        [InfoTriggerKind.SubSkillUnlock] = static value => new SubSkillUnLockInfo(value),
        [InfoTriggerKind.StoryEventRallyUnlock] = static value => new StoryEventRallyUnlockInfo(value),
        [InfoTriggerKind.MonthlyMissionReward] = static value => new MonthlyMissionRewardInfo(value),
        [InfoTriggerKind.UserRankUpExtensionFriend] = static value => new UserRankUpExtensionInfoFriend(value),
        [InfoTriggerKind.UserRankUpExtensionCardcase] = static value => new UserRankUpExtensionInfoCardCase(value),
        [InfoTriggerKind.FlowerStandLevelUp] = static value => new FlowerStandLevelUpInfo(value),
        [InfoTriggerKind.FlowerStandAccessoryUnlock] = static value => new FlowerStandAccessoryUnlockInfo(value),
        [InfoTriggerKind.EventMapReward] = static value => new EventMapRewardInfo(value),
        [InfoTriggerKind.EventMapStoryReward] = static value => new EventMapStoryRewardInfo(value),
        [InfoTriggerKind.EventMapMissionReward] = static value => new EventMapMissionRewardInfo(value),
        [InfoTriggerKind.EventMapMissionBonusEffectReward] = static value => new EventMapMissionBonusEffectRewardInfo(value),
        [InfoTriggerKind.EventMapMapMissionClear] = static value => new EventMapMapMissionClearInfo(value),
        [InfoTriggerKind.EventMapRemainingLifeBonus] = static value => new EventMapRemainingLifeBonusInfo(value),
        [InfoTriggerKind.AnotherColorSuitUnlock] = static value => new AnotherColorSuitUnLockInfo(value),
        [InfoTriggerKind.AnotherColorSuitBundleUnlock] = static value => new AnotherColorSuitBundleUnLockInfo(value),
        [InfoTriggerKind.MissionCardUniqueSuitUnlock] = static value => new MissionCardUniqueSuitUnlockInfo(value),
        [InfoTriggerKind.PanelMissionStepClear] = static value => PanelMissionStepRewardMaster.Select("WHERE id = ?", value).FirstOrDefault()?.ItemType == ItemType.SelectableReward
            ? new PanelMissionStepSelectableRewardInfo(value)
            : new PanelMissionStepClearInfo(value),
        [InfoTriggerKind.ExtraMissionReward] = static value => new ExtraMissionRewardInfo(value),
        [InfoTriggerKind.ExtraMissionSelectableReward] = static value => new ExtraMissionSelectableRewardInfo(value),
        [InfoTriggerKind.NormalMissionExtensionReward] = static value => new NormalMissionExtensionRewardInfo(value),
        [InfoTriggerKind.ExtraMissionDefinitionSelectableReward] = static value => new ExtraMissionSelectableRewardInfo(value),
        [InfoTriggerKind.LivePermanentUnlockWithItem] = static value => new LiveMusicUnLockWithItemInfo(value),
    }.ToFrozenDictionary();

    /// <summary>The kinds whose every stored value makes one record that reads what it shows from the client state.</summary>
    private static readonly FrozenDictionary<InfoTriggerKind, Func<IInfoTrigger>> RecordPerValueWithoutArgument = new Dictionary<InfoTriggerKind, Func<IInfoTrigger>>
    {
        [InfoTriggerKind.DailyLoginBonusReward] = static () => new DailyLoginBonusReward(),
        [InfoTriggerKind.MemorialLoginBonusReward] = static () => new MemorialLoginBonusReward(),
        [InfoTriggerKind.UserBirthday] = static () => new UserBirthday(),
        [InfoTriggerKind.ReviewInduction] = static () => new ReviewInduction(),
        [InfoTriggerKind.StampLoginBonusReward] = static () => new StampLoginBonusReward(),
        [InfoTriggerKind.GachaBonus] = static () => new GachaBonusInfo(),
        [InfoTriggerKind.WhitedayReward] = static () => new WhiteDay(),
        [InfoTriggerKind.GachaBonusTicketReward] = static () => new GachaBonusTicketRewardInfo(),
        [InfoTriggerKind.GachaBailoutTicketReward] = static () => new GachaBailoutTicketRewardInfo(),
        [InfoTriggerKind.ShopSubscriptionExpirationNotice] = static () => new ShopSubscriptionExpirationNoticeInfo(),
        [InfoTriggerKind.ExtraMissionRelease] = static () => new ReleaseExtraMissionInfo(),
    }.ToFrozenDictionary();

    /// <summary>True for a kind that has popups.</summary>
    private static bool HasRecords(InfoTriggerKind kind) => RecordPerValue.ContainsKey(kind) || RecordPerValueWithoutArgument.ContainsKey(kind)
        || kind is InfoTriggerKind.UserLevelUp or InfoTriggerKind.StoryFirstReadReward or InfoTriggerKind.EventCountdownClear or InfoTriggerKind.HappyBoxLoginBonusReward;

    /// <summary>
    /// The kind's records, in value order. A value whose record cannot be built is logged and dropped from the store,
    /// so it does not fail every later push; the other values still show.
    /// </summary>
    private static List<IInfoTrigger> BuildRecords(InfoTriggerSettingMaster.Row setting, List<int> values, List<long> longValues)
    {
        // The same setting row names the kind and addresses its store, so the deletions below can
        // only touch values of the kind being built.
        var kind = setting.InfoTrigger;
        // Each entry becomes one popup, shown in list order. If the list stays empty, PushKind
        // closes the kind itself, because OnInfoTrigger would have no popup whose closing could
        // report it.
        var records = new List<IInfoTrigger>();
        // The cases cover the kinds that do not fit "one 32-bit value, one record": two read
        // 64-bit values, one folds its values into a single record, and one takes its records from
        // the client state. HasRecords names the same four kinds, so a case added or removed here
        // has to be matched there.
        switch (kind)
        {
            // Reads only the 64-bit values; the 32-bit list is ignored, so a kind with an empty
            // long list yields no record. The null drop means a value that fails is logged and not
            // deleted at this point. With three long values of which the second fails, two records
            // come back and one error is logged.
            case InfoTriggerKind.UserLevelUp:
                BuildEach(records, kind, longValues, static value => new UserRankUpInfo(value), null);
                break;
            // Also built from the 64-bit values, one record for each, with failures logged only.
            case InfoTriggerKind.HappyBoxLoginBonusReward:
                BuildEach(records, kind, longValues, static value => new HappyBoxLoginBonusReward(value), null);
                break;
            // One record covers the whole list: with values 3 and 7, a single popup receives both.
            // BuildEach therefore gets a one-element list holding the joined text, which serves
            // only to name the values in the log; the builder ignores it and captures the list
            // instead. As the values stand or fall together, a failure deletes all of the kind's
            // values rather than one.
            case InfoTriggerKind.StoryFirstReadReward:
                BuildEach(records, kind, [string.Join(InfoTriggerCoreDM.Delimiter, values)], _ => new StoryFirstReadRewardInfo(values), _ => InfoTriggerCoreDM.DeleteValues(setting));
                break;
            case InfoTriggerKind.EventCountdownClear:
                // The stored values only say the kind runs; the popups follow the current countdown event's rewards.
                var rewards = Wendrel.State.Inst?.LiveEventCountdown?.CompleteRewardList ?? [];
                // OfType skips null entries and rewards of another type, and a missing state or
                // countdown event gives an empty list, so the kind then closes without a popup.
                // There is no drop because these rewards do not come from the store, so a failing
                // one has no stored value to delete.
                BuildEach(records, kind, rewards.OfType<Wendrel.Structure.LiveEventCountdownCompleteReward>().ToList(), static reward => new EventCountdownCompleteInfo(reward), null);
                break;
            // PushKind has already turned away kinds that HasRecords does not know, so one of the
            // two lookups is expected to match. A kind in neither table would leave the list
            // empty.
            default:
                if (RecordPerValue.TryGetValue(kind, out var perValue))
                {
                    // Each value is passed to the kind's builder, and a failing one is deleted
                    // alone. With values 4, 9 and 12 where 9 cannot be built, the records for 4
                    // and 12 are returned and only 9 leaves the store.
                    BuildEach(records, kind, values, perValue, value => InfoTriggerCoreDM.DeleteValue(setting, value));
                }
                else if (RecordPerValueWithoutArgument.TryGetValue(kind, out var plain))
                {
                    // The value does not reach the record, but it still counts: two stored values
                    // make two popups of the same type. It is kept for the log and for the
                    // deletion when the build fails.
                    BuildEach(records, kind, values, _ => plain(), value => InfoTriggerCoreDM.DeleteValue(setting, value));
                }

                break;
        }

        return records;
    }

    /// <summary>
    /// T is whatever the kind is built from: an int, a long, the joined text or a countdown reward.
    /// Records are appended to the caller's list in the order of the values, and nothing is sorted
    /// or deduplicated here.
    /// </summary>
    private static void BuildEach<T>(List<IInfoTrigger> records, InfoTriggerKind kind, List<T> values, Func<T, IInfoTrigger> build, Action<T>? drop)
    {
        foreach (var value in values)
        {
            // The try sits inside the loop so that one failing value does not cost the ones after
            // it their popups.
            try
            {
                // The build runs before the add, so a builder that throws leaves no partial entry
                // in the list.
                records.Add(build(value));
            }
            catch (Exception error) when (error is InvalidOperationException or KeyNotFoundException or ArgumentException or FormatException or NotImplementedException)
            {
                // Only the exception types named in the filter, and types derived from them such
                // as ArgumentNullException, count as a value that cannot be shown. Anything else
                // passes through BuildRecords and ends the push, so a record's constructor should
                // report bad data with one of these types.
                TnLogger.Error($"The info trigger {kind} cannot show its value {value}: {error.Message}");
                // Runs while the list is still being enumerated, so a drop must not change that
                // list. It is also outside the try, so an exception it throws is not caught here.
                drop?.Invoke(value);
            }
        }
    }
}
