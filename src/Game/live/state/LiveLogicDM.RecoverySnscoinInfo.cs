using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>The coin figures of one continue: what it costs, and the free and paid coins before and after it.</summary>
    /// <remarks>The continues not yet paid come first, each taken from the free coins before the paid ones.</remarks>
    public sealed class RecoverySnscoinInfo
    {
        /// <exception cref="InvalidOperationException">The local storage holds no count of the continues not yet paid.</exception>
        public RecoverySnscoinInfo()
        {
            var free = UserDM.FreeSnsCoin;
            var paid = UserDM.BillingSnsCoin;
            var per = MConstant.SnsCoinPerLiveRecovery;
            var pending = per * (TnLocalStorage.LiveUnprocessedRecoveryCount
                ?? throw new InvalidOperationException("The coins of a continue need the stored count of the continues not yet paid, and there is none."));
            UseSnscoinAmount = per;
            (BeforeFreeSnscoin, BeforeBillingSnscoin) = pending < free ? (free - pending, paid) : (0, paid + free - pending);
            (AfterFreeSnscoin, AfterBillingSnscoin) = BeforeFreeSnscoin < per
                ? (0, BeforeBillingSnscoin + BeforeFreeSnscoin - per)
                : (BeforeFreeSnscoin - per, BeforeBillingSnscoin);
        }

        /// <summary>The coins one continue costs.</summary>
        public int UseSnscoinAmount { get; set; }

        public int BeforeBillingSnscoin { get; set; }

        public int BeforeFreeSnscoin { get; set; }

        public int AfterBillingSnscoin { get; set; }

        public int AfterFreeSnscoin { get; set; }

        public int BeforeTotalSnscoin => BeforeBillingSnscoin + BeforeFreeSnscoin;

        public int AfterTotalSnscoin => AfterBillingSnscoin + AfterFreeSnscoin;
    }
}
