using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class ExpeditionDM
{
    /// <summary>The idols and cards an expedition rewards with a bonus at one moment; an id may stand twice when two windows name it.</summary>
    public sealed class ExpeditionBonusInfo
    {
        private readonly ExpeditionBonusIdols _idolBonus = new();
        private readonly ExpeditionBonusCards _cardBonus = new();

        /// <summary>Adds the rows' idol bonuses, then their card bonuses.</summary>
        /// <exception cref="InvalidOperationException">Card bonuses are given and no user is logged in.</exception>
        public void AddBonusTarget(IReadOnlyCollection<EventExpeditionBonusMaster.Row>? rows)
        {
            _idolBonus.AddBonusTarget(rows);
            _cardBonus.AddBonusTarget(rows);
        }

        public void ClearBonusTarget()
        {
            _idolBonus.ClearBonusTarget();
            _cardBonus.ClearBonusTarget();
        }

        public bool HasBonus() => HasIdolBonus() || HasCardBonus();

        public bool HasIdolBonus() => _idolBonus.TargetIdolIds.Count > 0;

        public bool HasCardBonus() => _cardBonus.TargetCardIds.Count > 0;

        public List<int> GetBonusTargetIdolIds() => _idolBonus.TargetIdolIds;

        public List<int> GetBonusTargetCardIds() => _cardBonus.TargetCardIds;

        /// <summary>Whether the card itself or its idol earns the bonus.</summary>
        /// <exception cref="ArgumentException">"card id does not exist." when an idol bonus is asked for a card no table holds.</exception>
        public bool IsBonusTarget(int cardId) =>
            _cardBonus.IsBonusTarget(cardId) || (HasIdolBonus() && _idolBonus.IsBonusTarget(WendrelDM.Live2DDM.GetIdolId(cardId)));

        /// <inheritdoc cref="IsBonusTarget(int)"/>
        public bool IsBonusTarget(CardThumbnail cardThumbnail) => IsBonusTarget((cardThumbnail ?? throw new ArgumentNullException(nameof(cardThumbnail))).CardId);
    }

    /// <summary>The idols every card of which earns an expedition's bonus.</summary>
    public sealed class ExpeditionBonusIdols
    {
        public List<int> TargetIdolIds { get; } = [];

        /// <summary>Adds the idol of every row without a card.</summary>
        public void AddBonusTarget(IEnumerable<EventExpeditionBonusMaster.Row>? rows) =>
            TargetIdolIds.AddRange((rows ?? []).Where(row => row.CardId is null).Select(row => row.IdolId));

        public void ClearBonusTarget() => TargetIdolIds.Clear();

        public bool IsBonusTarget(int idolId) => TargetIdolIds.Contains(idolId);
    }

    /// <summary>The cards that earn an expedition's bonus themselves.</summary>
    public sealed class ExpeditionBonusCards
    {
        public List<int> TargetCardIds { get; } = [];

        /// <summary>Adds the card of every row with one, except cards released only in a world the client does not see.</summary>
        /// <exception cref="InvalidOperationException">Rows are given and no user is logged in.</exception>
        public void AddBonusTarget(IReadOnlyCollection<EventExpeditionBonusMaster.Row>? rows)
        {
            if (rows is null || rows.Count == 0)
            {
                return;
            }

            var otherWorlds = OtherWorldCardIds();
            TargetCardIds.AddRange(rows.Select(row => row.CardId).OfType<int>().Where(cardId => !otherWorlds.Contains(cardId)));
        }

        public void ClearBonusTarget() => TargetCardIds.Clear();

        public bool IsBonusTarget(int cardId) => TargetCardIds.Contains(cardId);
    }
}
