namespace Tolvane.DM;

public static partial class GachaTopDM
{
    /// <summary>The dialog of a draw the user cannot pay for.</summary>
    public class GachaPayAmountShortage(string title, string description, bool forwardToShop)
    {
        public string Title { get; set; } = title;

        public string Description { get; set; } = description;

        /// <summary>The dialog offers to go to the shop.</summary>
        public bool ForwardToShop { get; set; } = forwardToShop;
    }
}
