namespace Tolvane.DM;

public static partial class BailoutShopDM
{
    /// <summary>What the exchange confirmation shows: the price, the tickets before and after, the card and whether it can be paid.</summary>
    public interface IBailoutShopProductPreview
    {
        string Title { get; }

        string Message { get; }

        string Before { get; }

        string After { get; }

        string Difference { get; }

        string CardName { get; }

        /// <summary>Why the exchange cannot be made; null when it can.</summary>
        string? WarningMessage { get; }

        bool IsPayable { get; }
    }
}
