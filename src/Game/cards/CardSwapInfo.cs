using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>One side of the swap dialog: a card's abilities and skill texts, or nothing for an empty slot.</summary>
public sealed class CardSwapInfo
{
    /// <summary>The side of the card; an empty slot's side when there is none.</summary>
    /// <exception cref="KeyNotFoundException">The card, its kind or a row of its status is missing.</exception>
    public CardSwapInfo(CardThumbnail? thumbnail)
    {
        if (thumbnail is null)
        {
            return;
        }

        Thumbnail = thumbnail;
        var status = CardStatusDM.GetUserCardStatus(thumbnail.UserCardId);
        Ability1 = status.Ability1;
        Ability2 = status.Ability2;
        Ability3 = status.Ability3;
        var card = CardStatusDM.Card(thumbnail.CardId);
        SkillDetail = CardStatusDM.GetSkillDetail(card, thumbnail.UserCardId);
        LeaderSkillDetail = CardStatusDM.GetLeaderSkillDetail(card);
        SubSkillDetail = CardStatusDM.GetSubSkillDetail(card, thumbnail.UserCardId);
    }

    /// <summary>The side's card; none for an empty slot.</summary>
    public CardThumbnail? Thumbnail { get; set; }

    public int Ability1 { get; set; }

    public int Ability2 { get; set; }

    public int Ability3 { get; set; }

    public int TotalAbility => Ability1 + Ability2 + Ability3;

    public string? SkillDetail { get; set; }

    public string? LeaderSkillDetail { get; set; }

    public string? SubSkillDetail { get; set; }
}
