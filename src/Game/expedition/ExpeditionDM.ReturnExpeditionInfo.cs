using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class ExpeditionDM
{
    /// <summary>One expedition of a return-all chain: how it comes back and the live points spent on it.</summary>
    public sealed class ReturnExpeditionInfo(int expeditionId, ExpeditionStatus returnStatus, int consumeLivePoint)
    {
        public int ExpeditionId { get; } = expeditionId;

        public ExpeditionStatus ReturnStatus { get; } = returnStatus;

        public int ConsumeLivePoint { get; } = consumeLivePoint;
    }
}
