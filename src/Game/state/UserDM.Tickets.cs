namespace Tolvane.DM.WendrelDM;

public static partial class UserDM
{
    /// <summary>A copy of a gacha-point row's amounts.</summary>
    public sealed class UserGachaPoint(Wendrel.Structure.UserGachaPoint row)
    {
        public int FreeAmount { get; set; } = row.FreeAmount;

        public int AppleAmount { get; set; } = row.AppleAmount;

        public int GoogleAmount { get; set; } = row.GoogleAmount;

        public int Amount => FreeAmount + BillingAmount;

        /// <summary>The paid part, bought through either store.</summary>
        public int BillingAmount => AppleAmount + GoogleAmount;
    }

    /// <summary>A copy of a bail-out ticket row's amounts.</summary>
    public sealed class UserGachaBailoutTicket(Wendrel.Structure.UserGachaBailoutTicket row)
    {
        public int BailoutTicket { get; set; } = row.BailoutTicket;

        public int FreeAmount { get; set; } = row.FreeAmount;

        public int AppleAmount { get; set; } = row.AppleAmount;

        public int GoogleAmount { get; set; } = row.GoogleAmount;

        public int Amount => FreeAmount + BillingAmount;

        /// <summary>The paid part, bought through either store.</summary>
        public int BillingAmount => AppleAmount + GoogleAmount;
    }
}
