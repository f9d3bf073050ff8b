using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View;
using Wendrel.Structure;

namespace Tolvane.DM;

// The special lesson's request and what its answer shows: the reward, the effect trigger and the voice.
public static partial class CardGradeupDM
{
    /// <summary>
    /// Sends the special lesson; on its answer merges the user model and calls <paramref name="onSuccess"/> with the
    /// reward, the effect trigger and the voice. A base already at its top grade only pays the items: no detection,
    /// effect or voice.
    /// </summary>
    /// <remarks>A failed request never calls back: the API client's dialogs handle it.</remarks>
    public static void MakeGradeup(int baseUserCardId, IReadOnlyCollection<int> consumedUserCardIds, Action<RewardEffectDM.IRewardEffect, string?, SoundCueInfo?>? onSuccess)
    {
        ArgumentNullException.ThrowIfNull(consumedUserCardIds);
        var wasMax = IsMaxGrade(baseUserCardId);
        new Wendrel.SVAPI.CardGradeupCard().Send(new CardGradeupCardRequest(baseUserCardId, [.. consumedUserCardIds]), response =>
        {
            var count = consumedUserCardIds.Count;
            var before = CompoundLessonDM.Merge(response);
            var (_, master) = Card(baseUserCardId);
            string? trigger = null;
            SoundCueInfo? voice = null;
            if (!wasMax)
            {
                FeatureProviders.DetectPopups(before);
                trigger = IdolMaster.Get(master.IdolId)?.ResourceIdName;
                voice = IsMaxGrade(baseUserCardId) ? IdolVoiceDM.ChooseSoundCueInfo(VoiceScene.CardGradeUp, master.IdolId) : null;
            }

            onSuccess?.Invoke(CreateRewardEffectInfo(master, count), trigger, voice);
        });
    }

    /// <summary>The reward popup of a special lesson of <paramref name="rewardMigration"/> materials: the content-unlock items it paid.</summary>
    /// <exception cref="KeyNotFoundException">The card's rarity and live attribute have no reward row.</exception>
    public static RewardEffectDM.RewardEffectInfo CreateRewardEffectInfo(CardMaster.Row cardMaster, int rewardMigration)
    {
        ArgumentNullException.ThrowIfNull(cardMaster);
        var reward = Reward(cardMaster);
        var item = ItemDM.ToIItem(ItemType.ContentUnlock, reward.ContentUnlockItemId, null, reward.Amount);
        var tag = item is IInlineImage inline ? inline.InlineImageTag : string.Empty;
        var message = CompoundLessonDM.Text("ui_View_Card_GradeupCardSelect_3", tag, item.Name, rewardMigration * item.Amount, ItemDM.GetItemUnit(ItemType.ContentUnlock, reward.ContentUnlockItemId));
        return new RewardEffectDM.RewardEffectInfo(message, new RewardEffectDM.RewardIcon(item.ThumbnailAssetPath, false));
    }

    /// <summary>Whether the special lesson opened new stages of the card's additional board: its highest grade reached rose past a stage's grade.</summary>
    public static bool IsContentBoardExtension(CardMaster.Row cardMaster, UserModel beforeUserModel)
    {
        ArgumentNullException.ThrowIfNull(cardMaster);
        ArgumentNullException.ThrowIfNull(beforeUserModel);
        var was = beforeUserModel.UserCardUniqueByCardId?.GetValueOrDefault(cardMaster.Id)?.MaxReachedGrade ?? 0;
        var now = UserDM.UserCardUniqueByCardId.GetValueOrDefault(cardMaster.Id)?.MaxReachedGrade ?? 0;
        if (now <= was || cardMaster.AdditionalContentFlowId is not { } flow)
        {
            return false;
        }

        return TopStage(flow, now) > TopStage(flow, was);
    }

    private static int TopStage(int flowId, int grade) =>
        CardAdditionalContentFlowGroupMaster.Select("WHERE flow_id = ? AND grade <= ?", flowId, grade).Select(row => row.Stage).DefaultIfEmpty(0).Max();
}
