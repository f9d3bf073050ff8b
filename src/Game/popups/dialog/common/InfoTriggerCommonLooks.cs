/*
 * Keeps one table that pairs popup classes with their image path, transition flag, placement,
 * dialog name, cue flag and open sound. A popup's base class calls Of with its own runtime type
 * the first time it needs its look, then keeps the result for that instance; the frame's effect
 * positions, image path, open sound and buttons are answered from it. The table is built once,
 * when this class is initialised, and only read afterwards, so instances of one popup class share
 * one look. Classes exposes the same keys for listing the family.
 */
using System.Collections.Frozen;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.InfoTrigger;

/// <summary>The look of every popup of the common family, by its class.</summary>
public static class InfoTriggerCommonLooks
{
    /// <summary>
    /// Item lies under root/motion, the other three under root/motion_icon. The base class returns
    /// the chosen path as UIEffectImageHierarchy, a plain string, so the compiler won't notice a
    /// path that no longer matches the effect's objects.
    /// </summary>
    private const string Item = "root/motion/item";
    private const string Icon = "root/motion_icon/icon";
    private const string Jacket = "root/motion_icon/jacket";
    private const string Background = "root/motion_icon/bg";

    /// <summary>
    /// These three fields must stay above Looks: static initialisers run in textual order, so a
    /// placement declared below the table would still be null when the entries copy it. The path
    /// constants have no such limit.
    /// </summary>
    private static readonly InfoTriggerCommonPlacement Standard = InfoTriggerCommonPlacement.Standard;
    /// <summary>
    /// Of the three placements this alone moves the message bar, 95 instead of 128.
    /// </summary>
    private static readonly InfoTriggerCommonPlacement RankUp = InfoTriggerCommonPlacement.RankUp;
    private static readonly InfoTriggerCommonPlacement Framed = InfoTriggerCommonPlacement.EventFrame;

    /// <summary>
    /// Keys match the exact class, so a new popup, even one derived from a listed class, needs its
    /// own entry or Of throws when its look is first read. A repeated key doesn't fail; the later
    /// entry silently wins. True as second argument only permits the transition button: the base
    /// also wants a record and CanTransit. For example, EventMapStoryRewardDialogItem gets the icon
    /// path, UI effect at (0, 60), aura at (0, 1), bar distance 128 and the default
    /// CommonGetContent sound, yet falls back to the tap area when its episode isn't listed.
    /// </summary>
    private static readonly FrozenDictionary<Type, InfoTriggerCommonLook> Looks = new Dictionary<Type, InfoTriggerCommonLook>
    {
        [typeof(AnotherColorSuitBundleUnlockDialogItem)] = new(Icon, false, Standard, PlaysCue: true),
        [typeof(AnotherColorSuitUnlockDialogItem)] = new(Icon, true, Standard, PlaysCue: true),
        [typeof(BackgroundUnlockDialogItem)] = new(Background, false, Standard),
        [typeof(EventCountdownCompleteDialogItem)] = new(Item, false, Standard),
        [typeof(EventCountdownLiveFirstClearDialogItem)] = new(Item, false, Standard),
        [typeof(EventMapMapMissionClearDialogItem)] = new(Item, false, Framed, "EventMapMapMissionClearDialog"),
        [typeof(EventMapMissionBonusEffectRewardDialogItem)] = new(Item, false, Framed, "EventMapMissionBonusEffectRewardDialog"),
        [typeof(EventMapMissionRewardDialogItem)] = new(Item, false, Framed, "EventMapMissionRewardDialog"),
        [typeof(EventMapRemainingLifeBonusDialogItem)] = new(Item, false, Framed, "EventMapRemainingLifeBonusDialog"),
        [typeof(EventMapRewardDialogItem)] = new(Item, false, Framed, "EventMapRewardDialog"),
        [typeof(EventMapStoryRewardDialogItem)] = new(Icon, true, Framed, "EventMapStoryRewardDialog", PlaysCue: true),
        [typeof(EventMarathonClearDialogItem)] = new(Item, false, Standard),
        [typeof(EventMarathonMissionClearDialogItem)] = new(Item, false, Standard),
        [typeof(EventMarathonPointRewardItemDialogItem)] = new(Icon, false, Standard),
        [typeof(EventMarathonPointRewardStoryDialogItem)] = new(Icon, true, Standard, PlaysCue: true),
        [typeof(EventMissionRewardItemDialogItem)] = new(Item, false, Standard),
        [typeof(EventMissionRewardStoryDialogItem)] = new(Icon, true, Standard, PlaysCue: true),
        [typeof(ExtraMissionRewardItemDialogItem)] = new(Item, false, Standard),

        // The flower-stand popups lead to their event only where the dispatcher allows it.
        [typeof(FlowerStandAccessoryUnlockDialogItem)] = new(Item, true, Framed, "FlowerStandAccessoryUnlockDialog"),
        [typeof(FlowerStandLevelUpDialogItem)] = new(Item, true, Framed, "FlowerStandLevelUpDialog"),
        [typeof(GachaBailoutTicketRewardDialogItem)] = new(Icon, false, Standard),
        [typeof(GachaBonusDialogItem)] = new(Icon, false, Standard),
        [typeof(GachaBonusTicketRewardDialogItem)] = new(Icon, false, Standard),
        [typeof(LeaderSkillLevelUpDialogItem)] = new(Icon, false, Standard),
        [typeof(LiveMusicUnlockDialogItem)] = new(Jacket, true, Standard, LiveMusicUnlockDialogItem.DialogObjectName),
        [typeof(LiveMusicUnlockWithItemDialogItem)] = new(Jacket, false, Standard),
        [typeof(MissionCardUniqueSuitUnlockDialogItem)] = new(Icon, false, Standard),
        [typeof(MissionClearDialogItem)] = new(Item, false, Standard),
        [typeof(OptionalTutorialClearDialogItem)] = new(Item, false, Standard),
        [typeof(PanelMissionStepClearDialogItem)] = new(Item, false, Standard),
        [typeof(ReleaseExtraMissionDialogItem)] = new(Item, false, Standard),
        [typeof(StillTotalRewardDialogItem)] = new(Item, false, Standard),
        [typeof(StoryEventRallyUnlockDialogItem)] = new(Icon, true, Standard, PlaysCue: true),
        [typeof(StoryFirstReadRewardDialogItem)] = new(Item, false, Standard, OpenSound: SoundEvent.StoryClearEffect),
        [typeof(StoryMainUnlockDialogItem)] = new(Icon, true, Standard, PlaysCue: true),
        [typeof(StorySideBundleUnlockDialogItem)] = new(Icon, false, Standard, PlaysCue: true),
        [typeof(StorySideUnlockDialogItem)] = new(Icon, true, Standard, PlaysCue: true),
        [typeof(SubSkillUnlockDialogItem)] = new(Icon, false, Standard),
        [typeof(SuitBundleUnlockDialogItem)] = new(Icon, false, Standard, PlaysCue: true),
        [typeof(SuitUnlockDialogItem)] = new(Icon, true, Standard, PlaysCue: true),
        [typeof(UserRankUpDialogItem)] = new(Item, false, RankUp),
        [typeof(UserRankUpExtensionCardCaseDialogItem)] = new(Item, false, RankUp),
        [typeof(UserRankUpExtensionFriendDialogItem)] = new(Item, false, RankUp),
    }.ToFrozenDictionary();

    /// <summary>The classes of the family.</summary>
    public static IEnumerable<Type> Classes => Looks.Keys;

    /// <summary>The look of the class.</summary>
    /// <exception cref="KeyNotFoundException">The class is not of the family.</exception>
    public static InfoTriggerCommonLook Of(Type itemType) =>
        Looks.TryGetValue(itemType, out var look) ? look : throw new KeyNotFoundException($"{itemType.Name} is not a common info-trigger popup.");
}
