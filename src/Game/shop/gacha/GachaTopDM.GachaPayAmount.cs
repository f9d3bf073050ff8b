namespace Tolvane.DM;

public static partial class GachaTopDM
{
    /// <summary>The user's balance in one payment: the whole amount and the capped parts the screens show.</summary>
    public class GachaPayAmount
    {
        /// <summary>What the user holds, uncapped; the validation reads this.</summary>
        public int Amount { get; set; }

        public int DisplayAmount { get; set; }

        public int FreeAmount { get; set; }

        public int BillingAmount { get; set; }

        /// <summary>The shown amount is capped below what the user holds.</summary>
        public bool IsDisplayLimit { get; set; }
    }
}
