/*
 * Works out whether one board line is cleared and received, and how the connectors between its
 * squares look. The constructor reads the squares through GetPanelCellInfoListByPositions, sets
 * the two line flags, then asks Connector about each neighbouring pair. Connector reads those
 * flags, so they have to be set first.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class PanelMissionDM
{
    /// <summary>One line of a step's board and how its two connectors are drawn.</summary>
    public sealed class PanelLineInfo
    {
        public PanelLineInfo(PanelMissionLineDefinitionMaster.Row definition, int panelMissionId, int step)
        {
            ArgumentNullException.ThrowIfNull(definition);
            ConnectedPanelPositions = [definition.PanelPosition1, definition.PanelPosition2, definition.PanelPosition3];
            // The squares come back sorted by position, not in the definition's order, and a
            // position without a square is left out, so fewer than three can arrive.
            var squares = GetPanelCellInfoListByPositions(panelMissionId, step, ConnectedPanelPositions);
            IsClear = squares.All(square => square.IsClear);
            IsRewardReceived = squares.All(square => square.IsRewardReceived);
            SemiLineStatusFirst = squares.Count > 1 ? Connector(squares[0], squares[1]) : Status.None;
            SemiLineStatusSecond = squares.Count > 2 ? Connector(squares[1], squares[2]) : Status.None;
        }

        /// <summary>How the connector between two neighbouring squares is drawn.</summary>
        public enum Status
        {
            None = 0,
            MarkAsSemiFill = 1,
            MarkAsFill = 2,
            SemiFill = 3,
            SemiFillMarkAsFill = 4,
            Fill = 5,
        }

        public List<PanelMissionPosition> ConnectedPanelPositions { get; }

        public bool IsClear { get; }

        public bool IsRewardReceived { get; }

        public Status SemiLineStatusFirst { get; }

        public Status SemiLineStatusSecond { get; }

        private Status Connector(PanelCellInfo a, PanelCellInfo b)
        {
            var received = a.IsRewardReceived || b.IsRewardReceived;
            if (IsClear)
            {
                // In a cleared line with only the first square received, the first connector is
                // SemiFillMarkAsFill and the second MarkAsFill.
                return IsRewardReceived ? Status.Fill : received ? Status.SemiFillMarkAsFill : Status.MarkAsFill;
            }

            // One cleared square of the pair is enough to leave None; a received one turns
            // MarkAsSemiFill into SemiFill.
            return !(a.IsClear || b.IsClear) ? Status.None : received ? Status.SemiFill : Status.MarkAsSemiFill;
        }
    }
}
