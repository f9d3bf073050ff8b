using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>The coin figures of one continue: the continues not yet paid, then this one, each taken from free coins first.</summary>
    public sealed class RecoverySnscoinInfo
    {
        /// <exception cref="InvalidOperationException">No count of unpaid continues is stored.</exception>
        public RecoverySnscoinInfo()
        {
            var free = UserDM.FreeSnsCoin;
            var paid = UserDM.BillingSnsCoin;
            var per = MConstant.SnsCoinPerLiveRecovery;
            var pending = per * (Wendrel.TnLocalStorage.LiveUnprocessedRecoveryCount
                ?? throw new InvalidOperationException("No count of unpaid continues is stored."));
            UseSnscoinAmount = per;
            (BeforeFreeSnscoin, BeforeBillingSnscoin) = pending < free ? (free - pending, paid) : (0, paid + free - pending);
            (AfterFreeSnscoin, AfterBillingSnscoin) = BeforeFreeSnscoin < per
                ? (0, BeforeBillingSnscoin + BeforeFreeSnscoin - per)
                : (BeforeFreeSnscoin - per, BeforeBillingSnscoin);
        }

        public int UseSnscoinAmount { get; set; }

        public int BeforeBillingSnscoin { get; set; }

        public int BeforeFreeSnscoin { get; set; }

        public int AfterBillingSnscoin { get; set; }

        public int AfterFreeSnscoin { get; set; }

        public int BeforeTotalSnscoin => BeforeBillingSnscoin + BeforeFreeSnscoin;

        public int AfterTotalSnscoin => AfterBillingSnscoin + AfterFreeSnscoin;
    }
}
