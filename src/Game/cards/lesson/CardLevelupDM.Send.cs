using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View;
using Wendrel.Structure;

namespace Tolvane.DM;

// The lesson's request and what its answer shows: the voice, the raised levels and the first max-level reward.
public static partial class CardLevelupDM
{
    /// <summary>
    /// Sends the lesson; on its answer merges the user model, runs the detections and calls <paramref name="onSuccess"/>
    /// with the voice, whether the level, skill level and sub-skill level rose, and the reward of the first copy of the
    /// kind to reach its last level. Items of no amount are left out of the request.
    /// </summary>
    /// <remarks>A failed request never calls back: the API client's dialogs handle it and the selection stays.</remarks>
    public static void LevelUp(int baseUserCardId, IReadOnlyCollection<int> userCardIds, IReadOnlyCollection<ICardExpItem> cardExpItems, Action<SoundCueInfo?, bool, bool, bool, RewardEffectDM.IRewardEffect?>? onSuccess)
    {
        ArgumentNullException.ThrowIfNull(userCardIds);
        ArgumentNullException.ThrowIfNull(cardExpItems);
        List<Wendrel.Structure.CardExpItem?> items = [.. cardExpItems.Where(item => item.Amount > 0).Select(item => new Wendrel.Structure.CardExpItem(item.CardExpItemMasterId, item.Amount!.Value))];
        var card = CardStatusDM.Held(UserDM.UserCardById, baseUserCardId);
        var (level, skillLevel, subSkillLevel) = (card.Level, card.SkillLevel, card.SubSkillLevel);
        new Wendrel.SVAPI.CardLevelUpCard().Send(new CardLevelUpCardRequest(baseUserCardId, [.. userCardIds], items), response =>
        {
            var before = CompoundLessonDM.Merge(response);
            FeatureProviders.DetectPopups(before);
            var now = CardStatusDM.Held(UserDM.UserCardById, baseUserCardId);
            var voice = GetLevelUpVoice(baseUserCardId, level, now.Level, skillLevel, now.SkillLevel, subSkillLevel, now.SubSkillLevel);
            onSuccess?.Invoke(voice, now.Level > level, now.SkillLevel > skillLevel, now.SubSkillLevel > subSkillLevel, MaxLevelReward(now.CardMasterId, before));
            if (before.UserStatus?.TutorialMainPlayCardLevelUp == false && UserDM.TutorialMainPlayCardLevelUp)
            {
                Wendrel.AppsFlyer.SendTutorialAppsFlyer();
            }
        });
    }

    /// <summary>
    /// The voice after a lesson, read from the merged model: none when nothing rose, the max-level scene when the card
    /// reached its last level of all or the skill or sub-skill its rarity's top, else the level-up scene.
    /// </summary>
    /// <exception cref="KeyNotFoundException">The card, its kind or its rarity row is missing.</exception>
    public static SoundCueInfo? GetLevelUpVoice(int userCardId, int beforeLevel, int afterLevel, int beforeSkillLevel, int afterSkillLevel, int beforeSubSkillLevel, int afterSubSkillLevel)
    {
        var (levelUp, skillUp, subSkillUp) = (afterLevel > beforeLevel, afterSkillLevel > beforeSkillLevel, afterSubSkillLevel > beforeSubSkillLevel);
        if (!levelUp && !skillUp && !subSkillUp)
        {
            return null;
        }

        var (_, master, rarity) = Rows(userCardId);
        var max = (levelUp && CardLevelMaster.Get(master.Id, afterLevel + 1) is null)
            || (skillUp && afterSkillLevel >= rarity.MaxSkillLevel)
            || (subSkillUp && afterSubSkillLevel >= rarity.MaxSubSkillLevel);
        return IdolVoiceDM.ChooseSoundCueInfo(max ? VoiceScene.CardLevelMax : VoiceScene.CardLevelUp, master.IdolId);
    }

    /// <summary>The reward popup of the first copy of the kind to reach its last level, or none.</summary>
    private static RewardEffectDM.RewardEffectInfo? MaxLevelReward(int cardMasterId, UserModel before)
    {
        var was = before.UserCardUniqueByCardId?.GetValueOrDefault(cardMasterId)?.MaxLevelCount ?? 0;
        if (UserDM.UserCardUniqueByCardId.GetValueOrDefault(cardMasterId)?.MaxLevelCount != 1 || was != 0)
        {
            return null;
        }

        return MaxLevelRewardEffect(cardMasterId);
    }

    /// <summary>The reward popup of a card kind that reached its last level: its coins, named by the card with its rarity.</summary>
    /// <exception cref="KeyNotFoundException">The card or its rarity has no row.</exception>
    internal static RewardEffectDM.RewardEffectInfo MaxLevelRewardEffect(int cardMasterId)
    {
        var master = CardStatusDM.Card(cardMasterId);
        var name = ItemDM.GetCardItemNameWithRarity(Rarity(master.Rarity).RarityText ?? string.Empty, IdolMaster.Get(master.IdolId)?.Name ?? string.Empty, master.Name ?? string.Empty);
        return new RewardEffectDM.RewardEffectInfo(CompoundLessonDM.Text("card_levelup_max_level_reward", name, MConstant.CardMaxLevelRewardSnsCoin), new RewardEffectDM.RewardIcon(MConstant.SnsCoinThumbnailAssetPath, false));
    }
}
