using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>A deck as built from the player's cards, with its ability sums and its leader; built once and not updated.</summary>
public sealed class Deck
{
    /// <summary>The icon that marks the leader slot in deck views.</summary>
    public static readonly string CenterIconAssetPaths = "Textures/UI_Global/01_Icon/ui_icon_094";

    /// <summary>Sums the abilities of the filled slots and takes the leader slot's card; a deck without a leader card, or without a leader slot at all, has no leader.</summary>
    /// <exception cref="KeyNotFoundException">A slot's card, its kind or a row of its status is missing.</exception>
    public Deck(int? userDeckId, string? name, List<DeckCard> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        UserDeckId = userDeckId;
        Name = name;
        Cards = cards;
        foreach (var card in cards.Select(slot => slot.CardThumbnail).OfType<CardThumbnail>())
        {
            var status = CardStatusDM.GetUserCardStatus(card.UserCardId);
            Ability1 += status.Ability1;
            Ability2 += status.Ability2;
            Ability3 += status.Ability3;
        }

        if (cards.FirstOrDefault(card => card.UserDeckCardIndexId == Constant.DeckLeaderCardIndexId)?.CardThumbnail is not { } leader)
        {
            return;
        }

        var master = CardStatusDM.Card(leader.CardId);
        var unique = CardStatusDM.Held(UserDM.UserCardUniqueByCardId, leader.CardId);
        LeaderSkillDetail = master.LeaderSkillId is { } skill ? CardLeaderSkillMaster.Get(skill, unique.LeaderSkillLevel)?.Description : null;
        LeaderThumbnail = leader;
    }

    /// <summary>The stored deck's id; none for a deck that is not stored.</summary>
    public int? UserDeckId { get; }

    public string? Name { get; }

    public int Ability1 { get; }

    public int Ability2 { get; }

    public int Ability3 { get; }

    public int TotalAbility => Ability1 + Ability2 + Ability3;

    /// <summary>The leader card's leader skill at its level; null without a leader or a leader skill.</summary>
    public string? LeaderSkillDetail { get; }

    /// <summary>The slots in slot order.</summary>
    public List<DeckCard> Cards { get; }

    /// <summary>The card of the leader slot; null when it is empty.</summary>
    public CardThumbnail? LeaderThumbnail { get; }
}
