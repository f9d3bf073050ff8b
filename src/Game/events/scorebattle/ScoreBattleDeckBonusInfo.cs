using Tolvane.DM.WendrelDM;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>Whether a deck meets the event's deck bonus against the current round's live.</summary>
public sealed class ScoreBattleDeckBonusInfo
{
    /// <exception cref="NotImplementedException">The event's bonus type is not a deck bonus.</exception>
    public ScoreBattleDeckBonusInfo(EventScoreBattleMasterRow row, Deck deck)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(deck);
        if (row.BonusType is not { } type)
        {
            return;
        }

        var (live, _) = ScoreBattleDM.CurrentRoundLive(row);
        BonusText = EventScoreBattleBonusTypeSettingMaster.Get(type)?.Name ?? string.Empty;
        var liveIdols = DeckDM.LiveIdols(live.LiveInfoId);
        var cards = deck.Cards.Select(slot => slot.CardThumbnail).OfType<CardThumbnail>().ToList();
        var deckIdols = cards.Select(card => CardStatusDM.Card(card.CardId).IdolId).ToHashSet();
        switch (type)
        {
            case EventScoreBattleBonusType.IdolMatch:
                BonusActive = liveIdols.SetEquals(deckIdols);
                break;
            case EventScoreBattleBonusType.AttributeMatch:
                BonusActive = cards.Exists(card => card.Attribute == live.Attribute);
                BonusAttribute = live.Attribute;
                break;
            case EventScoreBattleBonusType.IdolPartialMatch:
                BonusActive = liveIdols.Overlaps(deckIdols);
                break;
            default:
                throw new NotImplementedException($"The score-battle bonus type {type} is no deck bonus.");
        }
    }

    /// <summary>The bonus's name.</summary>
    public string BonusText { get; } = string.Empty;

    /// <summary>Whether the deck meets the bonus.</summary>
    public bool BonusActive { get; }

    /// <summary>The live's attribute, for the attribute bonus only.</summary>
    public LiveAttribute? BonusAttribute { get; }
}
