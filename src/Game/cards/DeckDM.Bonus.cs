using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

/// <summary>The bonus arithmetic: rates in percent and skill effects in ten-thousandths, each rounded up once.</summary>
public static partial class DeckDM
{
    private const int PercentDivisor = 100;
    private const int EffectDivisor = 10000;

    /// <summary>The deck's bonus for the live: its cards' attribute, idol and event bonuses and the leader skills of its leader and of the lent leader.</summary>
    /// <exception cref="KeyNotFoundException">The live, a card or a row the bonus needs is missing.</exception>
    public static CardBonusParam GetDeckBonusParam(Deck deck, DeckLive deckLive, LentLeader? lentLeader)
    {
        ArgumentNullException.ThrowIfNull(deck);
        var live = LiveMaster.Get(deckLive.LiveId) ?? throw new KeyNotFoundException($"The live {deckLive.LiveId} has no row in m_live.");
        var liveIdols = LiveIdols(live.LiveInfoId);
        var members = deck.Cards.Select(slot => slot.CardThumbnail).OfType<CardThumbnail>().Select(card => new Member(card.UserCardId)).ToList();
        var (attribute, idol, ability) = (0, 0, 0);
        foreach (var member in members)
        {
            var bonus = GetCardBonusParam(member.UserCardId, member.Status, member.Card, live.Attribute, liveIdols, deckLive.Ability);
            attribute += bonus.AttributeMatchingBonus;
            idol += bonus.IdolMatchingBonus;
            ability += bonus.EventBonus;
        }

        var leader = 0;
        foreach (var skill in LeaderSkills(deck, lentLeader))
        {
            leader += LeaderSkillPart(skill, members);
        }

        return new CardBonusParam(attribute, idol, ability, leader);
    }

    /// <summary>A card's own bonus for a live; its status and card row read here.</summary>
    /// <exception cref="KeyNotFoundException">The card, its kind or a row of its status is missing.</exception>
    public static CardBonusParam GetCardBonusParam(int userCardId, LiveAttribute liveAttribute, IReadOnlyCollection<int> liveIdolIds, CardAbilityType? cardAbilityType)
    {
        var card = CardStatusDM.Held(UserDM.UserCardById, userCardId);
        return GetCardBonusParam(userCardId, CardStatusDM.GetUserCardStatus(userCardId), CardStatusDM.Card(card.CardMasterId), liveAttribute, liveIdolIds, cardAbilityType);
    }

    /// <summary>A card's own bonus for a live from its status and card row; a sub skill adds to the idol or the matching event bonus.</summary>
    /// <exception cref="KeyNotFoundException">The card or its kind is missing.</exception>
    public static CardBonusParam GetCardBonusParam(int userCardId, CardStatus cardStatus, CardMaster.Row cardMaster, LiveAttribute liveAttribute, IReadOnlyCollection<int> liveIdolIds, CardAbilityType? cardAbilityType)
    {
        ArgumentNullException.ThrowIfNull(cardStatus);
        ArgumentNullException.ThrowIfNull(cardMaster);
        ArgumentNullException.ThrowIfNull(liveIdolIds);
        var subSkill = GetSubSkill(cardMaster, CardStatusDM.Held(UserDM.UserCardById, userCardId));
        var total = cardStatus.TotalAbility;
        var attribute = liveAttribute == cardMaster.LiveAttribute ? Ceiling(total * MConstant.AttributeMatchingBonusRate, PercentDivisor) : 0;
        var idol = 0;
        if (liveIdolIds.Contains(cardMaster.IdolId))
        {
            idol = Ceiling(total * MConstant.IdolMatchingBonusRate, PercentDivisor)
                + (subSkill?.EffectType == SkillEffectType.IdolMatchingBonusRateBonus ? Ceiling(total * subSkill.EffectValue, EffectDivisor) : 0);
        }

        var ability = 0;
        if (cardAbilityType is { } type && AbilityOf(cardStatus, type) is { } value)
        {
            ability = Ceiling(value * MConstant.AbilityMatchingBonusRate, PercentDivisor)
                + (subSkill?.EffectType == MatchingSubSkill(type) ? Ceiling(value * subSkill.EffectValue, EffectDivisor) : 0);
        }

        return new CardBonusParam(attribute, idol, ability, 0);
    }

    /// <summary>The card's sub skill at its sub-skill level, once the kind has opened it; null otherwise.</summary>
    /// <exception cref="KeyNotFoundException">The player holds no card-kind row of the card.</exception>
    public static CardSubSkillMaster.Row? GetSubSkill(CardMaster.Row cardMaster, UserCard userCard)
    {
        ArgumentNullException.ThrowIfNull(cardMaster);
        ArgumentNullException.ThrowIfNull(userCard);
        return CardStatusDM.Held(UserDM.UserCardUniqueByCardId, cardMaster.Id).HasSubSkill && cardMaster.SubSkillId is { } skill
            ? CardSubSkillMaster.Get(skill, userCard.SubSkillLevel)
            : null;
    }

    /// <summary>The quotient rounded up for non-negative values, in truncating integer division.</summary>
    public static int Ceiling(int value, int divisor) => (value + divisor - 1) / divisor;

    /// <summary>The status's ability of a card ability type; none for a type outside the three.</summary>
    private static int? AbilityOf(CardStatus status, CardAbilityType type) => type switch
    {
        CardAbilityType.Ability1 => status.Ability1,
        CardAbilityType.Ability2 => status.Ability2,
        CardAbilityType.Ability3 => status.Ability3,
        _ => null,
    };

    private static SkillEffectType MatchingSubSkill(CardAbilityType type) => type switch
    {
        CardAbilityType.Ability1 => SkillEffectType.Ability1MatchingBonusRateBonus,
        CardAbilityType.Ability2 => SkillEffectType.Ability2MatchingBonusRateBonus,
        _ => SkillEffectType.Ability3MatchingBonusRateBonus,
    };

    /// <summary>The leader skill rows that count: the deck leader's, then the lent leader's.</summary>
    private static IEnumerable<CardLeaderSkillMaster.Row> LeaderSkills(Deck deck, LentLeader? lent)
    {
        if (deck.LeaderThumbnail is { } leader && CardStatusDM.Card(leader.CardId).LeaderSkillId is { } skill
            && CardLeaderSkillMaster.Get(skill, CardStatusDM.Held(UserDM.UserCardUniqueByCardId, leader.CardId).LeaderSkillLevel) is { } row)
        {
            yield return row;
        }

        if (lent is { } lender && CardStatusDM.Card(lender.CardId).LeaderSkillId is { } lentSkill
            && CardLeaderSkillMaster.Get(lentSkill, lender.LeaderSkillLevel) is { } lentRow)
        {
            yield return lentRow;
        }
    }

    /// <summary>What one leader skill adds: its base summed over the members it names, rounded up once.</summary>
    private static int LeaderSkillPart(CardLeaderSkillMaster.Row skill, List<Member> members) =>
        LeaderSkillBase.Of(skill.EffectType) is { } rule ? Ceiling(members.Where(rule.Counts).Sum(rule.Value) * skill.EffectValue, EffectDivisor) : 0;

    /// <summary>One filled slot's card with its status and card row.</summary>
    private sealed class Member
    {
        public Member(int userCardId)
        {
            UserCardId = userCardId;
            Status = CardStatusDM.GetUserCardStatus(userCardId);
            Card = CardStatusDM.Card(CardStatusDM.Held(UserDM.UserCardById, userCardId).CardMasterId);
        }

        public int UserCardId { get; }

        public CardStatus Status { get; }

        public CardMaster.Row Card { get; }

        /// <summary>The group of the card's idol.</summary>
        /// <exception cref="KeyNotFoundException">The idol has no row.</exception>
        public IdolGroup Group => (IdolMaster.Get(Card.IdolId) ?? throw new KeyNotFoundException($"The idol {Card.IdolId} has no row in m_idol.")).IdolGroup;
    }

    /// <summary>Which members a leader skill type counts and which of their values it sums.</summary>
    private sealed record LeaderSkillBase(Func<Member, bool> Counts, Func<Member, int> Value)
    {
        /// <summary>The base of a skill type; null for the types that add nothing to a deck (score, note, combo and life skills).</summary>
        public static LeaderSkillBase? Of(SkillEffectType type) => (int)type switch
        {
            >= 21 and <= 23 => new(member => member.Card.LiveAttribute == (LiveAttribute)((int)type - 20), member => member.Status.TotalAbility),
            >= 31 and <= 33 => Ability((int)type - 30, _ => true),
            >= 41 and <= 43 or >= 51 and <= 53 or >= 61 and <= 63 => Ability((int)type % 10, member => member.Card.LiveAttribute == (LiveAttribute)(((int)type / 10) - 3)),
            >= 401 and <= 403 => Ability((int)type - 400, _ => true),
            >= 411 and <= 413 => Ability((int)type - 410, member => member.Group == IdolGroup.Group1),
            >= 421 and <= 423 => Ability((int)type - 420, member => member.Group == IdolGroup.Group2),
            _ => null,
        };

        private static LeaderSkillBase Ability(int ability, Func<Member, bool> counts) => new(counts, member => ability switch
        {
            1 => member.Status.Ability1,
            2 => member.Status.Ability2,
            _ => member.Status.Ability3,
        });
    }
}
