using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class NoticeDM
{
    /// <summary>
    /// The card part of the card whose id is the value's low 32 bits; null, logged, when the card, its idol, rarity or
    /// levels are missing from the master data, so one wrong id leaves the rest of the notice readable.
    /// </summary>
    public static NoticeCardDetail? GetNoticeCardDetail(long cardId)
    {
        var id = unchecked((int)cardId);
        var card = CardMaster.Get(id);
        // The name is all the part shows of the idol: her whole row would look up a dozen texts more.
        var idol = card is null ? null : IdolMaster.GetName(card.IdolId);
        var rarity = card is null ? null : CardRaritySettingMaster.Get(card.Rarity);
        if (card is null || idol is null || rarity is null || !CardLevelMaster.Select("WHERE card_id = ? LIMIT 1", id).Any())
        {
            TnLogger.Error(InvalidTagValueMessage);
            return null;
        }

        var status = CardStatusDM.GetCardMaxStatus(id);
        var rarityName = rarity.RarityText ?? string.Empty;
        var idolName = idol.Name ?? string.Empty;
        var cardName = card.Name ?? string.Empty;
        var appeal = new AppealCard(
            new CardImage(id, CardImageStep.Step1, false),
            CardImageMaster.Get(id, CardImageStep.Step2) is null ? null : new CardImage(id, CardImageStep.Step2, false),
            rarityName,
            cardName,
            idolName,
            card.FollowerSkillId is { } follower ? CardFollowerSkillMaster.Get(follower, rarity.MaxSkillLevel)?.Description : null,
            card.LeaderSkillId is { } leader ? CardLeaderSkillMaster.Get(leader, 1)?.Description : null,
            Text("ui_View_Notice_performance_dedail", status.TotalAbility, status.Ability1, status.Ability2, status.Ability3));
        return new NoticeCardDetail(ItemDM.GetCardItemNameWithRarity(rarityName, idolName, cardName), CardNoticeMaster.Get(id)?.CenterImageAssetPath, appeal);
    }
}
