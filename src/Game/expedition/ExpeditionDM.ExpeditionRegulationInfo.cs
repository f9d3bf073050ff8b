using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class ExpeditionDM
{
    /// <summary>The idols an expedition admits at one moment; without any every card passes.</summary>
    public sealed class ExpeditionRegulationInfo
    {
        private readonly ExpeditionRegulationAvailableIdols _availableIdolRegulation = new();

        public void AddRegulationTarget(IEnumerable<EventExpeditionRegulationMaster.Row>? rows) => _availableIdolRegulation.AddRegulationTarget(rows);

        public void ClearRegulationTarget() => _availableIdolRegulation.ClearRegulationTarget();

        public bool HasRegulation() => HasRegulationAvailableIdol();

        public bool HasRegulationAvailableIdol() => _availableIdolRegulation.TargetIdolIds.Count > 0;

        public List<int> GetRegulationTargetAvailableIdolIds() => _availableIdolRegulation.TargetIdolIds;

        /// <summary>Whether the card's idol is admitted; true without a regulation.</summary>
        /// <exception cref="ArgumentException">"card id does not exist." when a regulation exists and no table holds the card.</exception>
        public bool IsRegulationPassTarget(int cardId) => !HasRegulation() || _availableIdolRegulation.IsRegulationTarget(WendrelDM.Live2DDM.GetIdolId(cardId));

        /// <inheritdoc cref="IsRegulationPassTarget(int)"/>
        public bool IsRegulationPassTarget(CardThumbnail cardThumbnail) =>
            IsRegulationPassTarget((cardThumbnail ?? throw new ArgumentNullException(nameof(cardThumbnail))).CardId);
    }

    /// <summary>The idols an expedition's regulation admits.</summary>
    public sealed class ExpeditionRegulationAvailableIdols
    {
        public List<int> TargetIdolIds { get; } = [];

        public void AddRegulationTarget(IEnumerable<EventExpeditionRegulationMaster.Row>? rows) => TargetIdolIds.AddRange((rows ?? []).Select(row => row.IdolId));

        public void ClearRegulationTarget() => TargetIdolIds.Clear();

        public bool IsRegulationTarget(int idolId) => TargetIdolIds.Contains(idolId);
    }
}
